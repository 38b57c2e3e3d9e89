/*
 * Looks up a tool's data, awaits its template, copies that through the container and gives the
 * copy its swing clip and an effect of its own. The data provider must be initialized before the
 * first call, since the lookup depends on it.
 */
using Core.Assets;
using Engine.Injection;

namespace Characters.Tools;

/// <summary>Makes each tool from its data, with a copy of its hit effect.</summary>
public sealed class CharacterToolsFactory(
    Container instantiator,
    IAssetProvider assetProvider,
    ICharacterToolsDataProvider characterToolsDataProvider
) : ICharacterToolsFactory
{
    private readonly Container _instantiator = instantiator;
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly ICharacterToolsDataProvider _characterToolsDataProvider = characterToolsDataProvider;

    public async Task<CharacterTool> CreateTool(ToolType toolType)
    {
        var data = _characterToolsDataProvider.GetToolData(toolType);
        var template = await _assetProvider.Load<Template>(data.ToolTemplate);
        var tool = _instantiator.Copy<CharacterTool>(template);
        // The clip and the effect come from the data and not from injection, so they are handed
        // over before the caller receives the tool.
        tool.Construct(data.UseAnimation, data.ToolEffect.Copy());
        tool.Initialize();
        return tool;
    }
}
