/*
 * Fills the container with the run-wide services, one method for each area, mostly as an interface
 * with its implementation. The game states built later by GameStatesFactory draw their constructor
 * arguments from these bindings.
 */
using Core.Assets;
using Core.SaveLoad;
using Core.SceneLoading;
using Core.UI;
using Debugging;
using Engine.Injection;
using Quarn.Behaviours;

namespace Core.Boot;

/// <summary>Binds the services that last for the whole run.</summary>
public sealed class GameInstaller : Installer
{
    public override void InstallBindings()
    {
        InstallGameStateMachine();
        InstallAssetProvider();
        InstallFactories();
        InstallLoadingScreen();
        InstallSceneLoader();
        InstallSaveSystem();
        InstallRoutineRunner();
        DebugPanelOptions.Register();
    }

    private void InstallGameStateMachine()
    {
        Container.Bind<GameStatesFactory>();
        Container.Bind<GameStateMachine>();
        // GameplayLevelState waits on this object for the answer that the loaded level gives, so
        // both sides have to hold the same instance.
        Container.Bind<LevelEntry>();
    }

    private void InstallAssetProvider() => Container.Bind<IAssetProvider, AssetProvider>();

    private void InstallFactories() => Container.Bind<IGameUIFactory, GameUIFactory>();

    private void InstallLoadingScreen() => Container.Bind<ILoadingScreenProvider, LoadingScreenProvider>();

    private void InstallSceneLoader() => Container.Bind<ISceneLoader, SceneLoader>();

    private void InstallSaveSystem()
    {
        // With its disposal, which finishes the write under way when the game closes.
        Container.BindInterfaces<BinarySaveLoadSystem>();
        // Its Data is replaced as a whole on a new game or a restart, so readers should go through
        // the provider rather than keep an old Data.
        Container.Bind<ISaveDataProvider, SaveDataProvider>();
    }

    private void InstallRoutineRunner() => Container.Bind<IRoutineRunner, RoutineRunner>().FromNewObject();
}
