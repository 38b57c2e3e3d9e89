/*
 * Plays a timed scene of 2 + 0.2 + 2 + 0.3 = 4.5 seconds with input off throughout. ShowWagon runs
 * on its own after Enter returns, and gives back the camera and the input before it enters
 * LevelTravellingState. ReturnToTrainQuest holds its own scene back while this is the current
 * state.
 */
using Characters.Player;
using Core.Cameras;
using Core.Input;
using Quarn.StateMachines;
using TrainCore;

namespace LevelFlow.States;

/// <summary>Shows the new wagon and the hired worker inside it, then returns to free play.</summary>
public sealed class TrainUpgradePreviewLevelState(
    ILevelCameraService cameraService,
    IInputSystem inputSystem,
    TrainProvider trainProvider,
    PlayerProvider playerProvider,
    LevelStateMachine levelStateMachine
) : IState
{
    private const float CAMERA_TRAVEL_SECONDS = 2f;
    private const float WAGON_APPEAR_SECONDS = 0.2f;
    private const float ROOF_OFF_SECONDS = 2f;
    private const float ROOF_RETURN_SECONDS = 0.3f;

    private readonly ILevelCameraService _cameraService = cameraService;
    private readonly IInputSystem _inputSystem = inputSystem;
    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly PlayerProvider _playerProvider = playerProvider;
    private readonly LevelStateMachine _levelStateMachine = levelStateMachine;

    public void Enter()
    {
        _inputSystem.DisableInput();
        ShowWagon().Forget();
    }

    public void Exit() { }

    private async Task ShowWagon()
    {
        // The hire creates the wagon, and turns the camera on it, just after entering this state.
        await Wait.Seconds(CAMERA_TRAVEL_SECONDS);
        // Read after the wait and not in Enter, where the wagon may not exist yet.
        var wagon = _trainProvider.Wagon!;

        wagon.SetSpawned();
        await Wait.Seconds(WAGON_APPEAR_SECONDS);
        // Opens the wagon to show its inside, and Lock closes it again after ROOF_OFF_SECONDS.
        wagon.Unlock();
        await Wait.Seconds(ROOF_OFF_SECONDS);
        wagon.Lock();
        await Wait.Seconds(ROOF_RETURN_SECONDS);

        // The camera goes back to the player before input does, so control returns with the player
        // in view.
        _cameraService.Follow(LevelCameraId.PlayerFollow, _playerProvider.GetPlayer().Transform);
        _inputSystem.EnableInput();
        _levelStateMachine.Enter<LevelTravellingState>();
    }
}
