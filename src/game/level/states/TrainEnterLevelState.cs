/*
 * Moves the train along the path after the first one while a per-frame watch looks for the point
 * where the objective scene starts. The scene runs beside the drive, and the two meet in
 * ArriveAfterCutScene through _isCutScene. Only when the train has arrived and the scene is over
 * does the state machine go on to TrainArrivedState.
 */
using Core.Cameras;
using Quarn.StateMachines;
using Quests.LeverQuest;
using TrainCore;
using TrainCore.TrainPath;

namespace LevelFlow.States;

/// <summary>Drives the train to the station, showing the level's objective on the way.</summary>
public sealed class TrainEnterLevelState(
    LevelStateMachine levelStateMachine,
    TrainProvider trainProvider,
    ITrainPathProvider trainPathProvider,
    ILevelCameraService cameraService
) : IState
{
    /// <summary>Units before the station at which the camera leaves the train for the objective.</summary>
    private const float CUT_SCENE_DISTANCE = 25f;

    private const float OBJECTIVE_SECONDS = 3f;
    private const float CAMERA_RETURN_SECONDS = 2.2f;

    private readonly LevelStateMachine _levelStateMachine = levelStateMachine;
    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly ITrainPathProvider _trainPathProvider = trainPathProvider;
    private readonly ILevelCameraService _cameraService = cameraService;
    private IDisposable? _cutSceneDisposable;
    private bool _isCutScene;

    public void Enter()
    {
        var train = _trainProvider.GetTrain();
        var entry = _trainPathProvider.GetFirstPath()!;
        // Placed at the far end of the entry path, so the drive covers just the path that follows.
        train.TeleportTo(entry, entry.GetPathLenght());
        _cameraService.Follow(LevelCameraId.TrainFollow, train.Transform);

        train.Move(_trainPathProvider.GetNextPath(entry)!, () => ArriveAfterCutScene().Forget());
        _cutSceneDisposable = Ticks.EveryFrame(train).Subscribe(_ => WatchApproach(train));
    }

    public void Exit() { }

    private void WatchApproach(Train train)
    {
        if (train.TrainMovement.GetRemainingDistance() < CUT_SCENE_DISTANCE)
        {
            // The distance stays below the limit from here on, so without this the scene would
            // start again on every frame.
            _cutSceneDisposable?.Dispose();
            ShowObjective(train).Forget();
        }
    }

    private async Task ShowObjective(Train train)
    {
        var lever =
            Scene.Active.Find<Lever>()
            ?? throw new InvalidOperationException("The level has no lever to show as its objective.");

        // Raised before the first wait, so an arrival during the scene is held back. The scene
        // lasts 3 + 2.2 = 5.2 seconds.
        _isCutScene = true;
        _cameraService.Follow(LevelCameraId.ObjectiveShowCamera, lever.StartPoint);
        await Wait.Seconds(OBJECTIVE_SECONDS);
        _cameraService.Follow(LevelCameraId.TrainFollow, train.Transform);
        await Wait.Seconds(CAMERA_RETURN_SECONDS);
        _isCutScene = false;
    }

    private async Task ArriveAfterCutScene()
    {
        // Passes straight away if the scene has already ended by the time the train stops.
        await Wait.Until(() => !_isCutScene);
        _levelStateMachine.Enter<TrainArrivedState>();
    }
}
