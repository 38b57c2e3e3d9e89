/*
 * Registers what a level needs with the injection container, grouped by area into private methods
 * that InstallBindings calls in turn. Services come from three sources: classes bound by type,
 * objects assigned to this component and bound as they are, and templates. Many are bound under an
 * interface, so that their users do not depend on the class behind it. The methods only register;
 * none of them asks the container for a service.
 */
using Characters.Enemies;
using Characters.NPC;
using Characters.Player;
using Characters.Tools;
using Core.Cameras;
using Core.Input;
using Core.Pooling;
using Core.SaveLoad;
using Core.StaticData;
using Core.UI;
using Engine.Injection;
using GameResources;
using GameResources.Data;
using GameResources.Drops;
using Interactions.PathDisplayer;
using LevelUI;
using Quests;
using Quests.Data;
using Quests.Factory;
using TrainCore;
using TrainCore.Carts;
using TrainCore.Factory;
using TrainCore.TrainPath;
using Tutorials;
using WorldCore.Tiles;

namespace LevelFlow;

/// <summary>Binds every service of a level.</summary>
public sealed class LevelInstaller : Installer
{
    /// <summary>
    /// The camera and the tutorial check points are given as templates, while the path, world, pool
    /// and waiting spots below are existing objects. All of them must be assigned before
    /// InstallBindings runs.
    /// </summary>
    [Serialized]
    private Template<LevelCameraService> _levelCamera;

    [Serialized]
    private Template<TutorialCheckPoints> _tutorialCheckPoints;

    [Serialized]
    private TrainLevelPath _trainLevelPath = null!;

    [Serialized]
    private World _world = null!;

    [Serialized]
    private PoolService _poolService = null!;

    [Serialized]
    private NPCWaitingSpotsService _npcWaitingSpots = null!;

    /// <summary>
    /// A new group of bindings takes effect only once its method is called from here.
    /// </summary>
    public override void InstallBindings()
    {
        InstallLevelStateMachine();
        InstallLevelStaticData();
        InstallTrain();
        InstallCamera();
        InstallInput();
        InstallPlayer();
        InstallUI();
        InstallFactories();
        InstallServices();
        InstallEnemies();
        InstallWorld();
        InstallSaving();
        InstallPooling();
        InstallQuests();
        InstallTutorial();
    }

    /// <summary>
    /// LevelBootstrapper takes both: the factory makes the states and the machine runs them.
    /// </summary>
    private void InstallLevelStateMachine()
    {
        Container.Bind<LevelStateMachine>().Eager();
        Container.Bind<LevelStatesFactory>().Eager();
    }

    /// <summary>
    /// Each data provider is bound under its interface, so another source of data can be put in by
    /// changing its line here.
    /// </summary>
    private void InstallLevelStaticData()
    {
        Container.Bind<ILevelStaticDataService, LevelStaticDataService>().Eager();
        Container.Bind<ICharacterToolsDataProvider, CharacterToolsDataProvider>().Eager();
        Container.Bind<IGameResourcesDataProvider, GameResourcesDataProvider>().Eager();
        Container.Bind<IEnemiesDataProvider, EnemiesDataProvider>().Eager();
        Container.Bind<IQuestsDataProvider, QuestsDataProvider>().Eager();
    }

    private void InstallTrain()
    {
        // The type argument matters: without it the object would be bound as TrainLevelPath, and a
        // request for ITrainPathProvider would not match.
        Container.BindInstance<ITrainPathProvider>(_trainLevelPath);
        Container.Bind<TrainProvider>();
        Container.Bind<TrainFactory>();
    }

    private void InstallCamera() =>
        Container.BindInterfaces<LevelCameraService>().FromTemplate(_levelCamera.Source).Eager();

    // The proxy and the input that it wraps are both an IInputSystem, so the wrapped one needs a container of its own.
    private void InstallInput() =>
        Container
            .Bind<IInputSystem, InputSystemProxy>()
            .FromSubContainer(input =>
            {
                input.Bind<InputSystemProxy>();
                // This is the input that the proxy wraps. Another input can replace it here
                // without touching users outside, who ask for IInputSystem and get the proxy.
                input.Bind<IInputSystem, MobileInputSystem>();
            })
            .Eager();

    private void InstallPlayer()
    {
        Container.Bind<PlayerProvider>();
        Container.Bind<IPlayerFactory, PlayerFactory>();
        Container.Bind<IPlayerSpawner, PlayerSpawner>();
        // Also serves LevelBootstrapper, which adds experience through it.
        Container.Bind<IPlayerLevelSystem, PlayerLevelSystem>().Eager();
    }

    private void InstallUI()
    {
        // Hides the application's factory, so that what it makes here ends with the level.
        Container.Bind<IGameUIFactory, GameUIFactory>();
        Container.BindInterfaces<LevelUIFactory>().Eager();
        Container.Bind<UIRootProvider>().Eager();
        // Users of the fader get the proxy, as they ask for the interface.
        Container.Bind<IBlackScreenFader, BlackScreenFaderProxy>().Eager();
        Container.Bind<LevelUIProvider>().Eager();
    }

    private void InstallFactories() => Container.Bind<ICharacterToolsFactory, CharacterToolsFactory>().Eager();

    private void InstallServices()
    {
        Container.Bind<IPlayerGameResourceInventory, PlayerGameResourcesInventory>();
        // Bound by its interfaces alone, unlike the drops factory below, which is requested by its
        // own class.
        Container.BindInterfaces<TrainUpgradeService>();
        Container.Bind<IGameResourcesDropper, GameResourcesDropper>();
        Container.Bind<GameResourceDropsFactory>();
        Container.BindInstance(_npcWaitingSpots);
    }

    private void InstallEnemies()
    {
        Container.Bind<IEnemiesFactory, EnemiesFactory>();
        // Bound under its own class as well as its interfaces, so it can be requested either way.
        Container.BindInterfacesAndSelf<EnemySpawnSystem>();
    }

    /// <summary>
    /// With no type argument the object is bound under its field's type, World, and users ask for
    /// that class.
    /// </summary>
    private void InstallWorld() => Container.BindInstance(_world);

    private void InstallSaving()
    {
        Container.BindInterfaces<AutoSaver>().Eager();
        Container.Bind<PlayableSaveCheck>();
    }

    /// <summary>
    /// Named explicitly as IPoolService, since the type inferred from the field would be
    /// PoolService.
    /// </summary>
    private void InstallPooling() => Container.BindInstance<IPoolService>(_poolService);

    private void InstallQuests()
    {
        // LevelBootstrapper starts quests through this interface.
        Container.Bind<IQuestService, QuestService>();
        Container.Bind<IQuestsFactory, QuestsFactory>();
    }

    private void InstallTutorial()
    {
        Container.Bind<ITutorialService, TutorialService>();
        // Requested by class, but made from the assigned template.
        Container.Bind<TutorialCheckPoints>().FromTemplate(_tutorialCheckPoints.Source);
    }
}
