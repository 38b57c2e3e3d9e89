/*
 * Loads each template by its asset path, copies it through the container and initialises the copy
 * before handing it over, so callers must not initialise it again.
 */
using Core.Assets;
using Core.SceneLoading;
using Engine.Injection;

namespace Core.UI;

/// <summary>Makes the loading screen and the root interface, which live as long as this factory's container.</summary>
public sealed class GameUIFactory(IAssetProvider assetProvider, Container instantiator) : IGameUIFactory
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly Container _instantiator = instantiator;

    public async Task<ILoadingScreen> CreateLoadingScreen()
    {
        var template = await _assetProvider.Load<Template>(AssetsPath.LoadingScreenPath);
        var screen = _instantiator.Copy<LoadingScreen>(template);
        screen.Initialize();
        return screen;
    }

    public UIRoot CreateRootUI()
    {
        // This method returns the root itself rather than a task, so the template has to be at
        // hand within the call and cannot be awaited.
        var root = _instantiator.Copy<UIRoot>(_assetProvider.ForceLoad<Template>(AssetsPath.LevelRootUIPath));
        root.Initialize();
        return root;
    }
}
