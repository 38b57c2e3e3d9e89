using Core.Cameras;
using Engine.Injection;
using Interactions;
using LevelFlow;
using TrainCore.Elements;

namespace TrainCore.Areas;

/// <summary>A threshold, facing out of the train, that picks the camera for the side on which the player leaves it.</summary>
public sealed class TrainCameraSwitchArea : Component, ITrainInteractableElement
{
    /// <summary>Units in front of the area up to which the player still counts as inside the train.</summary>
    private const float INSIDE_DISTANCE = 0.5f;

    [Serialized]
    private TriggerArea _triggerArea = null!;

    private ILevelCameraService _levelCameraService = null!;

    [Inject]
    public void Construct(ILevelCameraService levelCameraService) => _levelCameraService = levelCameraService;

    public void Initialize() => _triggerArea.OnExit += UpdateCamera;

    public void SetInteractable() => _triggerArea.SetInteractable();

    public void SetNotInteractable() => _triggerArea.SetNotInteractable();

    private void UpdateCamera(Transform interactor)
    {
        var camera = IsEntered(interactor) ? LevelCameraId.InsideTrainPlayerFollow : LevelCameraId.PlayerFollow;
        _levelCameraService.Follow(camera, interactor);
    }

    private bool IsEntered(Transform interactor) =>
        Vector3.Dot(Transform.Forward, interactor.Position - Transform.Position) < INSIDE_DISTANCE;
}
