using Core.StaticData;
using Engine.Cameras;
using Engine.Injection;

namespace Core.Cameras;

/// <summary>Keeps exactly one of the level's camera set-ups live.</summary>
public sealed class LevelCameraService : Component, ILevelCameraService
{
    [Serialized]
    private CameraBlender _cameraBrain = null!;

    private LevelCameraId _currentCameraId;
    private LevelCamera? _currentCamera;
    private ILevelStaticDataService _levelStaticDataService = null!;

    [Serialized]
    public Camera MainCamera { get; private set; } = null!;

    [Serialized]
    public Camera UICamera { get; private set; } = null!;

    [Inject]
    public void Construct(ILevelStaticDataService levelStaticDataService) =>
        _levelStaticDataService = levelStaticDataService;

    public void SetCamera(LevelCameraId id)
    {
        if (id == _currentCameraId)
        {
            return;
        }

        var next = _levelStaticDataService.GetCameraConfiguration().GetCamera(id).Copy(Transform);

        // The old set-up has to last as long as the view is still blending away from it.
        _currentCamera?.Disable();
        _currentCamera?.SceneObject.Destroy(_cameraBrain.BlendSeconds);

        _currentCameraId = id;
        _currentCamera = next;
        next.Enable();
    }

    public void SetCurrentFollow(Transform target) => _currentCamera?.SetTarget(target);
}
