using Characters.Player;
using Core.Cameras;
using Core.SaveLoad;
using Quarn.StateMachines;
using TrainCore;
using TrainCore.TrainPath;
using Tutorials;

namespace LevelFlow.States;

/// <summary>Parks the train at the station, puts the player in it and saves.</summary>
public sealed class TrainArrivedState(
    LevelStateMachine levelStateMachine,
    TrainProvider trainProvider,
    ITrainPathProvider trainPathProvider,
    IPlayerSpawner playerSpawner,
    ILevelCameraService cameraService,
    ISaveDataProvider saveDataProvider,
    IDataSaver dataSaver,
    ITutorialService tutorialService
) : IState
{
    private readonly LevelStateMachine _levelStateMachine = levelStateMachine;
    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly ITrainPathProvider _trainPathProvider = trainPathProvider;
    private readonly IPlayerSpawner _playerSpawner = playerSpawner;
    private readonly ILevelCameraService _cameraService = cameraService;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly IDataSaver _dataSaver = dataSaver;
    private readonly ITutorialService _tutorialService = tutorialService;
    private Train _train = null!;

    public void Enter()
    {
        PlaceTrain();
        PlacePlayer();

        // Not a bare write: a quest that caught up during the start-up has dropped its station's record,
        // and only the save signal puts it back.
        _dataSaver.ForceSave();
        _levelStateMachine.Enter<LevelTravellingState>();
    }

    public void Exit() { }

    /// <summary>Has nothing to do: the level's interface is on show from the start-up on.</summary>
    public void ShowUI() { }

    private void PlaceTrain()
    {
        _train = _trainProvider.GetTrain();
        var station = _trainPathProvider.GetNextPath(_trainPathProvider.GetFirstPath())!;
        _train.TeleportTo(station, station.GetPathLenght());
        _train.Park();
    }

    private void PlacePlayer()
    {
        var data = _saveDataProvider.Data;
        if (data.IsFirstVisit())
        {
            _playerSpawner.SetSpawnPoint(_train.PlayerSpawnPoint.Position);
        }

        var player = _playerSpawner.SpawnPlayer();
        player.SetLocked(false);
        _cameraService.Follow(LevelCameraId.InsideTrainPlayerFollow, player.Transform);

        if (!data.TutorialSaveData.IsPassed)
        {
            _tutorialService.StartTutorial<MoveToTrainEntranceTutorial>();
        }
    }
}
