using Characters.Player;
using Core.Boot;
using Core.Input;
using Core.Pooling;
using Core.SaveLoad;
using Core.SceneLoading;
using Core.StaticData;
using Core.UI;
using GameResources.Drops;
using LevelUI;
using Quarn.StateMachines;
using Quests;
using Quests.Data;
using Quests.Stations;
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
    ISaveDataProvider saveDataProvider,
    PlayableSaveCheck saveCheck,
    ISaveLoadSystem saveLoadSystem,
    GameStateMachine gameStateMachine,
    ILoadingScreenProvider loadingScreenProvider,
    ISceneLoader sceneLoader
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
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly PlayableSaveCheck _saveCheck = saveCheck;
    private readonly ISaveLoadSystem _saveLoadSystem = saveLoadSystem;
    private readonly GameStateMachine _gameStateMachine = gameStateMachine;
    private readonly ILoadingScreenProvider _loadingScreenProvider = loadingScreenProvider;
    private readonly ISceneLoader _sceneLoader = sceneLoader;

    public void Enter() => InitializeLevel().Forget();

    public void Exit() { }

    private async Task InitializeLevel()
    {
        _uiRootProvider.Initialize();
        _blackScreenFader.Initialize();

        await _levelStaticDataService.InitializeAsync();
        if (_saveCheck.FindDamage(_saveDataProvider.Data) is { } damage)
        {
            await StartNewGame(damage);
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
        RestoreQuests();

        _blackScreenFader.Hide();
        _levelStateMachine.Enter<LoadLevelProgressState>();
    }

    // Such a save would fail the same way at every launch, so it is put by as an unreadable one is.
    private async Task StartNewGame(string damage)
    {
        _saveLoadSystem.SetAside(damage);

        // The load of this level may not be over yet, and its end hides the loading screen that it showed.
        await Wait.Until(() => !_sceneLoader.IsLoading);
        await _loadingScreenProvider.ShowLoadingScreenAsync();
        _gameStateMachine.Enter<GameCharacterSelectionState>();
    }

    private void RestoreQuests()
    {
        if (IsOnlyDepartureLeft())
        {
            _questService.StartQuest(QuestId.ReturnToTrain);
        }
        else
        {
            _questService.Initialize();
        }
    }

    // No quest runs in the pause after the robot's repair, or once the train has set off. A save from either
    // moment would otherwise resume with a dead start lever.
    private bool IsOnlyDepartureLeft()
    {
        var data = _saveDataProvider.Data;
        return data.TutorialSaveData.IsPassed
            && data.QuestsSaveData.ActiveQuests.Count == 0
            && _world.FindInChildren<RobotBringQuest>(includeInactive: true) is { IsComplete: true };
    }
}
