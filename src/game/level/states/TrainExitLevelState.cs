/*
 * Runs the departure in a fixed order: input off, completion reported, player put aboard, camera
 * moved, and only then the train set going. A per-frame watch measures how far the train has gone
 * and enters LevelCompleteState. Input stays off when the state is left.
 */
using Characters;
using Characters.Player;
using Core.Analytics;
using Core.Cameras;
using Core.Helpers;
using Core.Input;
using MovePath;
using Quarn.StateMachines;
using TrainCore;
using TrainCore.Movement;
using TrainCore.TrainPath;

namespace LevelFlow.States;

/// <summary>Takes the train, with the player aboard, out of the station.</summary>
public sealed class TrainExitLevelState(
    LevelStateMachine levelStateMachine,
    TrainProvider trainProvider,
    PlayerProvider playerProvider,
    ITrainPathProvider trainPathProvider,
    ILevelCameraService cameraService,
    IInputSystem inputSystem,
    LevelAnalyticsHelper analyticsHelper
) : IState
{
    /// <summary>
    /// The train stands still for this long while the camera travels to it.
    /// </summary>
    private const float CAMERA_TRAVEL_SECONDS = 2.1f;

    /// <summary>Units past the station at which the level is complete.</summary>
    private const float COMPLETION_DISTANCE = 15f;

    private readonly LevelStateMachine _levelStateMachine = levelStateMachine;
    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly PlayerProvider _playerProvider = playerProvider;
    private readonly ITrainPathProvider _trainPathProvider = trainPathProvider;
    private readonly ILevelCameraService _cameraService = cameraService;
    private readonly IInputSystem _inputSystem = inputSystem;
    private readonly LevelAnalyticsHelper _analyticsHelper = analyticsHelper;
    private IDisposable? _cutSceneDisposable;

    public void Enter()
    {
        _inputSystem.DisableInput();
        _analyticsHelper.RaiseLevelCompleted();
        Depart().Forget();
    }

    public void Exit() { }

    private async Task Depart()
    {
        var train = _trainProvider.GetTrain();
        TakeAboard(_playerProvider.GetPlayer(), train);
        train.Lock();
        _cameraService.Follow(LevelCameraId.TrainFollow, train.Transform);
        await Wait.Seconds(CAMERA_TRAVEL_SECONDS);

        var movement = train.TrainMovement;
        // Taken before Move, while the train still stands on the station's path. It serves both to
        // find the next path and as the mark from which the departure is measured.
        var station = movement.CurrentPath!;
        // No arrival callback is passed, because the distance covered ends this state, not the end
        // of the path.
        train.Move(_trainPathProvider.GetNextPath(station)!, null);
        _cutSceneDisposable = Ticks.EveryFrame(train).Subscribe(_ => WatchDeparture(movement, station));
    }

    private static void TakeAboard(PlayerCharacter player, Train train)
    {
        player.SetLocked(true);

        // They walked into the lever, and would otherwise keep running on the spot.
        player.PlayerAnimator.PlayIdle();
        // A player without a health bar is accepted.
        player.FindInChildren<HealthBar>()?.SetInactive();
        // As a child of the train, the player is carried along when it moves.
        player.Transform.SetParent(train.Transform);
    }

    private void WatchDeparture(ITrainMovement movement, IPath station)
    {
        // With a station path 40 units long, a distance of 54 keeps the watch running and 55
        // completes the level.
        if (MathF.Abs(movement.DistanceOverPath - station.GetPathLenght()) >= COMPLETION_DISTANCE)
        {
            // Stops the watch first, so LevelCompleteState is entered once and not on each later
            // frame.
            _cutSceneDisposable?.Dispose();
            _levelStateMachine.Enter<LevelCompleteState>();
        }
    }
}
