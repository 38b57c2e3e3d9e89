/*
 * Awaits a load of the assets under one label, indexes them by tool type and serves lookups from
 * that dictionary. InitializeAsync has to finish before GetToolData, which throws for a type that
 * was not loaded.
 */
using Core.Assets;

namespace Characters.Tools;

/// <summary>Loads the tools' data by label and keeps it for the level.</summary>
public sealed class CharacterToolsDataProvider(IAssetProvider assetProvider) : ICharacterToolsDataProvider
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private Dictionary<ToolType, CharacterToolStaticData> _toolsData = [];

    public async Task InitializeAsync()
    {
        var tools = await _assetProvider.LoadAll<CharacterToolStaticData>(AssetLabels.CharacterTools);
        // Throws if two assets share a ToolType.
        _toolsData = tools.ToDictionary(data => data.ToolType);
    }

    public CharacterToolStaticData GetToolData(ToolType toolType) => _toolsData[toolType];
}
