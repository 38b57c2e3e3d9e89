using Engine.Cameras;

namespace Core.Cameras;

/// <summary>A camera set-up that follows and looks at one target through the camera rig.</summary>
public sealed class VirtualCamera : LevelCamera
{
    [Serialized]
    private RigCamera _camera = null!;

    public override void SetTarget(Transform target)
    {
        _camera.Follow = target;
        _camera.LookAt = target;
    }
}
