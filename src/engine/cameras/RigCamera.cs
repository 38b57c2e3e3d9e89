namespace Engine.Cameras;

/// <summary>A camera set-up that follows and watches its targets; the one enabled last is what the blender shows.</summary>
public sealed class RigCamera : Component
{
    public Lens Lens = new();

    /// <summary>From the followed target to the camera, along the world's axes.</summary>
    public Vector3 FollowOffset;

    /// <summary>From the watched target to the point looked at, along the world's axes.</summary>
    public Vector3 LookOffset;

    /// <summary>Seconds by which the camera trails a moving target.</summary>
    public float Damping;

    private TrailingPoint _followed;
    private TrailingPoint _watched;

    /// <summary>What the camera moves with; with none it stays where it is.</summary>
    [Serialized]
    public Transform? Follow { get; set; }

    /// <summary>What the camera turns towards; with none it keeps its rotation.</summary>
    [Serialized]
    public Transform? LookAt { get; set; }

    internal void Track(float seconds)
    {
        if (Follow is { IsAlive: true })
        {
            Transform.Position = _followed.Trail(Follow, Damping, seconds) + FollowOffset;
        }

        if (LookAt is { IsAlive: true })
        {
            var sight = _watched.Trail(LookAt, Damping, seconds) + LookOffset - Transform.Position;
            if (!sight.IsNearlyZero())
            {
                Transform.Rotation = Rotations.Look(sight);
            }
        }
    }

    protected override void OnEnabled()
    {
        _followed = default;
        _watched = default;
        CameraRig.Current.RigCameras.Add(this);
    }

    protected override void OnDisabled() => CameraRig.Current.RigCameras.Remove(this);
}
