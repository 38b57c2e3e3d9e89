/*
 * Loads two sets of assets side by side and indexes each by resource id, so that later lookups are
 * plain dictionary reads. The task from InitializeAsync must complete first, as both dictionaries
 * start empty. The getters throw for an id without data; HasResourceData answers that question
 * beforehand, but for resource data alone.
 */
using Core.Assets;

namespace GameResources.Data;

/// <summary>Loads the resource and collectable data by label and keeps it for the level.</summary>
public sealed class GameResourcesDataProvider(IAssetProvider assetProvider) : IGameResourcesDataProvider
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private Dictionary<GameResourceId, GameResourceStaticData> _gameResourceData = [];
    private Dictionary<GameResourceId, GameResourceCollectableStaticData> _gameResourceCollectableData = [];

    public Task InitializeAsync() => Task.WhenAll(LoadResources(), LoadCollectables());

    public GameResourceStaticData GetResourceData(GameResourceId id) => _gameResourceData[id];

    public bool HasResourceData(GameResourceId id) => _gameResourceData.ContainsKey(id);

    public GameResourceCollectableStaticData GetResourceCollectableData(GameResourceId id) =>
        _gameResourceCollectableData[id];

    private async Task LoadResources()
    {
        var resources = await _assetProvider.LoadAll<GameResourceStaticData>(AssetLabels.GameResources);
        // Throws if two assets share an id; the field is assigned last, so it then keeps its
        // earlier dictionary.
        _gameResourceData = resources.ToDictionary(data => data.Id);
    }

    private async Task LoadCollectables()
    {
        var collectables = await _assetProvider.LoadAll<GameResourceCollectableStaticData>(
            AssetLabels.GameResourceCollectables
        );
        _gameResourceCollectableData = collectables.ToDictionary(data => data.ResourceId);
    }
}
