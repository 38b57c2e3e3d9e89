using Characters.Player;
using Core.Cameras;
using Core.Input;
using LevelFlow;
using LevelFlow.States;
using LevelUI;
using Quests.Data;
using TrainCore;
using TrainCore.Areas;
using TrainCore.Elements;

namespace Quests;

/// <summary>Go back to the train and push its start lever, which a short scene points out.</summary>
public sealed class ReturnToTrainQuest(
    QuestData data,
    TrainProvider trainProvider,
    LevelUIProvider levelUIProvider,
    LevelStateMachine levelStateMachine,
    ILevelCameraService cameraService,
    IInputSystem inputSystem,
    PlayerProvider playerProvider
) : Quest<QuestData>(data), ILifetime
{
    private const float CAMERA_TRAVEL_SECONDS = 2f;
    private const float LEVER_SHOWN_SECONDS = 1.5f;

    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;
    private readonly LevelStateMachine _levelStateMachine = levelStateMachine;
    private readonly ILevelCameraService _cameraService = cameraService;
    private readonly IInputSystem _inputSystem = inputSystem;
    private readonly PlayerProvider _playerProvider = playerProvider;
    private Train _train = null!;

    /// <summary>
    /// The scene's waits belong to the quest. After a reload the player starts beside the lever and can push it
    /// before the scene is over, and the rest of the scene must not then disturb the departure.
    /// </summary>
    public bool IsAlive => !IsCompleted && _train.IsAlive;

    protected override QuestId Id => QuestId.ReturnToTrain;

    private TrainMoveLever MoveLever => _train.InteractableElements.MoveLever!;

    public override void Start()
    {
        _levelUIProvider.QuestUI.SetQuest(Data.QuestIcon);
        _train = _trainProvider.GetTrain();
        MoveLever.OnPushed += Complete;
        ShowObjective().Forget();
    }

    protected override void OnComplete()
    {
        MoveLever.OnPushed -= Complete;
        MoveLever.SetInteractable(false);
        _levelUIProvider.QuestUI.Hide();
        _levelStateMachine.Enter<TrainExitLevelState>();
    }

    private async Task ShowObjective()
    {
        if (IsAnotherSceneRunning())
        {
            await Wait.Until(() => !IsAnotherSceneRunning(), this);
        }

        _inputSystem.DisableInput();
        _cameraService.Follow(LevelCameraId.InsideTrainPlayerFollow, MoveLever.Transform);
        var cover = _train.FindInChildren<VisiblePart>()!;
        cover.Hide();
        await Wait.Seconds(CAMERA_TRAVEL_SECONDS, this);

        MoveLever.SetInteractable(true);
        await Wait.Seconds(LEVER_SHOWN_SECONDS, this);

        if (_train.FindInChildren<TrainCabin>() is not { IsOccupied: true })
        {
            cover.Show();
        }

        _cameraService.Follow(LevelCameraId.PlayerFollow, _playerProvider.GetPlayer().Transform);
        await Wait.Seconds(CAMERA_TRAVEL_SECONDS, this);

        _inputSystem.EnableInput();
    }

    // Either would take the camera and hand back the joystick in the middle of this quest's scene.
    private bool IsAnotherSceneRunning() =>
        _levelStateMachine.CurrentState is TrainUpgradePreviewLevelState
        || _train.FindInChildren<TrainEntrance>() is { IsBoarding: true };
}
