/*
 * One load fills a dictionary that both lookups read, so InitializeAsync must finish before either
 * is useful.
 */
using Core.Assets;

namespace Quests.Data;

/// <summary>Loads every quest's data asset by its label and keeps them by id.</summary>
public sealed class QuestsDataProvider(IAssetProvider assetProvider) : IQuestsDataProvider
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private Dictionary<QuestId, QuestData> _questData = [];

    public async Task InitializeAsync()
    {
        var assets = await _assetProvider.LoadAll<QuestData>(AssetLabels.Quest);
        // Two assets with the same QuestId make this throw.
        _questData = assets.ToDictionary(data => data.QuestId);
    }

    /// <summary>
    /// An id without an asset throws here; null means only a wrong type, so HasData is the check to
    /// make first.
    /// </summary>
    public T? GetData<T>(QuestId id)
        where T : QuestData => _questData[id] as T;

    public bool HasData<T>(QuestId id)
        where T : QuestData => _questData.TryGetValue(id, out var data) && data is T;
}
