using Core.Assets;
using Core.SceneLoading;
using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Opens the level of the given number behind the loading screen.</summary>
public sealed class GameplayLevelState(
    IAssetProvider assetProvider,
    ILoadingScreenProvider loadingScreenProvider,
    ISceneLoader sceneLoader,
    IScenesDataProvider scenesDataProvider
) : IPayloadedState<int>
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly ILoadingScreenProvider _loadingScreenProvider = loadingScreenProvider;
    private readonly ISceneLoader _sceneLoader = sceneLoader;
    private readonly IScenesDataProvider _scenesDataProvider = scenesDataProvider;

    public void Enter(int levelNumber) => LoadNextLevel(levelNumber).Forget();

    public void Exit() { }

    private async Task LoadNextLevel(int levelNumber)
    {
        await _loadingScreenProvider.ShowLoadingScreenAsync();
        _assetProvider.Cleanup();
        await _sceneLoader.LoadScene(_scenesDataProvider.GetLevelDataByLevelNumber(levelNumber).SceneAsset.Key);
        _loadingScreenProvider.HideLoadingScreenAsync().Forget();
    }
}
