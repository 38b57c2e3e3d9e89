/*
 * Enter starts the set-up and returns at once, while the rest runs on asynchronously: assets, then
 * the loading screen, then the frame rate, and last the move to LoadProgressState.
 */
using Core.Assets;
using Core.SceneLoading;
using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Readies the assets and puts up the loading screen.</summary>
public sealed class GameBootstrapState(
    GameStateMachine gameStateMachine,
    IAssetProvider assetProvider,
    ILoadingScreenProvider loadingScreenProvider
) : IState
{
    private const int TARGET_FRAME_RATE = 60;

    private readonly GameStateMachine _gameStateMachine = gameStateMachine;
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly ILoadingScreenProvider _loadingScreenProvider = loadingScreenProvider;

    public void Enter() => InitializeAsync().Forget();

    public void Exit() { }

    private async Task InitializeAsync()
    {
        // Awaited in full, because the states that follow show or hide the loading screen and load
        // levels through these same services.
        await InitServices();
        App.TargetFrameRate = TARGET_FRAME_RATE;
        _gameStateMachine.Enter<LoadProgressState>();
    }

    private async Task InitServices()
    {
        await _assetProvider.InitializeAsync();
        await _loadingScreenProvider.InitializeAsync();
    }
}
