using Characters.Player;
using Core.Input;
using Core.Pooling;
using Core.StaticData;
using Core.UI;
using GameResources.Drops;
using LevelUI;
using Quarn.StateMachines;
using Quests;
using TrainCore;
using TrainCore.Carts;
using TrainCore.TrainPath;
using WorldCore.Tiles;

namespace LevelFlow.States;

/// <summary>Builds the level behind a black screen and restores it from the save.</summary>
public sealed class LevelStartupState(
    LevelStateMachine levelStateMachine,
    World world,
    ILevelStaticDataService levelStaticDataService,
    IInputSystem inputSystem,
    UIRootProvider uiRootProvider,
    IBlackScreenFader blackScreenFader,
    TrainProvider trainProvider,
    PlayerProvider playerProvider,
    ILevelUIFactory levelUIFactory,
    ITrainPathProvider trainPathProvider,
    IPoolService poolService,
    IQuestService questService,
    IPlayerLevelSystem playerLevelSystem,
    ITrainUpgradeService trainUpgradeService,
    GameResourceDropsFactory dropsFactory,
    PlayableSaveCheck saveCheck
) : IState
{
    private readonly LevelStateMachine _levelStateMachine = levelStateMachine;
    private readonly World _world = world;
    private readonly ILevelStaticDataService _levelStaticDataService = levelStaticDataService;
    private readonly IInputSystem _inputSystem = inputSystem;
    private readonly UIRootProvider _uiRootProvider = uiRootProvider;
    private readonly IBlackScreenFader _blackScreenFader = blackScreenFader;
    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly PlayerProvider _playerProvider = playerProvider;
    private readonly ILevelUIFactory _levelUIFactory = levelUIFactory;
    private readonly ITrainPathProvider _trainPathProvider = trainPathProvider;
    private readonly IPoolService _poolService = poolService;
    private readonly IQuestService _questService = questService;
    private readonly IPlayerLevelSystem _playerLevelSystem = playerLevelSystem;
    private readonly ITrainUpgradeService _trainUpgradeService = trainUpgradeService;
    private readonly GameResourceDropsFactory _dropsFactory = dropsFactory;
    private readonly PlayableSaveCheck _saveCheck = saveCheck;

    public void Enter()
    {
        // Within the level's first frame, before the load that opened it has settled and lifts the loading screen.
        _saveCheck.Begin();
        InitializeLevel().Forget();
    }

    public void Exit() { }

    private async Task InitializeLevel()
    {
        _uiRootProvider.Initialize();
        _blackScreenFader.Initialize();

        await _levelStaticDataService.InitializeAsync();

        // A save that the level cannot go on from is turned down by the load that opened it.
        if (!_saveCheck.Answer())
        {
            return;
        }

        await _inputSystem.InitializeAsync();
        await _trainProvider.InitializeAsync();
        await _playerProvider.InitializeAsync();
        await _dropsFactory.InitializeAsync();

        _poolService.Initialize();
        _trainPathProvider.Initialize();
        _playerLevelSystem.Initialize();

        // The wagon comes before the world, whose loading seats a hired worker in it.
        _trainUpgradeService.Initialize();

        _levelUIFactory.CreatePlayerResourcesInventoryUI();
        _levelUIFactory.CreateQuestUI();
        _levelUIFactory.CreatePlayerLevelUI();

        // Quests come last: they show their icon on the panel and look at what the world has restored.
        _world.Initialize();
        _questService.Initialize();

        _blackScreenFader.Hide();
        _levelStateMachine.Enter<LoadLevelProgressState>();
    }
}
