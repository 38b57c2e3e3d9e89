using Core.Assets;
using Core.SaveLoad;
using Core.SceneLoading;
using Core.StaticData;
using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Opens the level of the given number behind the loading screen, or turns its save down under it.</summary>
public sealed class GameplayLevelState(
    IAssetProvider assetProvider,
    ILoadingScreenProvider loadingScreenProvider,
    ISceneLoader sceneLoader,
    IScenesDataProvider scenesDataProvider,
    LevelEntry levelEntry,
    ISaveLoadSystem saveLoadSystem,
    GameStateMachine gameStateMachine
) : IPayloadedState<int>
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly ILoadingScreenProvider _loadingScreenProvider = loadingScreenProvider;
    private readonly ISceneLoader _sceneLoader = sceneLoader;
    private readonly IScenesDataProvider _scenesDataProvider = scenesDataProvider;
    private readonly LevelEntry _levelEntry = levelEntry;
    private readonly ISaveLoadSystem _saveLoadSystem = saveLoadSystem;
    private readonly GameStateMachine _gameStateMachine = gameStateMachine;

    public void Enter(int levelNumber) => LoadNextLevel(levelNumber).Forget();

    public void Exit() { }

    private async Task LoadNextLevel(int levelNumber)
    {
        await _loadingScreenProvider.ShowLoadingScreenAsync();
        _assetProvider.Cleanup();
        LevelStaticDataService.Preload(_assetProvider);
        _levelEntry.Clear();
        await _sceneLoader.LoadScene(_scenesDataProvider.GetLevelDataByLevelNumber(levelNumber).SceneAsset.Key);
        if (await _levelEntry.WaitForAnswer() is { } damage)
        {
            TurnDown(damage);
            return;
        }

        _loadingScreenProvider.HideLoadingScreenAsync().Forget();
    }

    // Such a save would fail the same way at every launch, so it is put by as an unreadable one is, and the new game
    // begins at the character choice, under the screen that is still up.
    private void TurnDown(string damage)
    {
        try
        {
            _saveLoadSystem.SetAside(damage);
        }
        catch (IOException exception)
        {
            App.Fail(exception.Message);
            return;
        }

        _gameStateMachine.Enter<GameCharacterSelectionState>();
    }
}
