/*
 * Enter starts loading the scene whose key comes from the scenes data, and does not wait for it.
 */
using Core.SceneLoading;
using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Opens the scene in which a new player chooses a character.</summary>
public sealed class GameCharacterSelectionState(
    ILoadingScreenProvider loadingScreenProvider,
    ISceneLoader sceneLoader,
    IScenesDataProvider scenesDataProvider
) : IState
{
    private readonly ILoadingScreenProvider _loadingScreenProvider = loadingScreenProvider;
    private readonly ISceneLoader _sceneLoader = sceneLoader;
    private readonly IScenesDataProvider _scenesDataProvider = scenesDataProvider;

    public void Enter() => LoadSelectionScene().Forget();

    public void Exit() { }

    private async Task LoadSelectionScene()
    {
        await _sceneLoader.LoadScene(_scenesDataProvider.GetCharacterSelectionSceneData().SceneAsset.Key);
        // Hidden only once the scene has loaded. This state never shows the screen itself, so it
        // counts on the state before having left it up.
        _loadingScreenProvider.HideLoadingScreenAsync().Forget();
    }
}
