namespace Engine.Cameras;

/// <summary>Puts the camera beside it where the live rig camera is, easing over whenever another one takes its place.</summary>
public sealed class CameraBlender : Component
{
    /// <summary>Seconds that a change of rig camera takes.</summary>
    public float BlendSeconds = 1;

    private readonly Lens _startLens = new();
    private Camera _camera = null!;
    private RigCamera? _live;
    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private float _secondsLeft;

    internal void Show(RigCamera live, float seconds)
    {
        if (live != _live)
        {
            BeginBlend(live);
        }

        _secondsLeft = MathF.Max(0, _secondsLeft - seconds);
        var progress = _secondsLeft > 0 ? Scalar.Clamp01(1 - _secondsLeft / BlendSeconds) : 1;
        var eased = Scalar.Smoothed(progress);
        var position = Vector3.Lerp(_startPosition, live.Transform.Position, eased);
        var rotation = Rotations.Slerp(_startRotation, live.Transform.Rotation, eased);
        Transform.Position = position;
        Transform.Rotation = rotation;
        _camera.Lens.Mix(_startLens, live.Lens, eased);
    }

    protected override void OnEnabled()
    {
        _camera = Get<Camera>();
        _live = null;
        CameraRig.Current.Blenders.Add(this);
    }

    protected override void OnDisabled() => CameraRig.Current.Blenders.Remove(this);

    private void BeginBlend(RigCamera live)
    {
        // Until one rig camera has been shown there is nothing on screen to ease away from.
        _secondsLeft = _live is null ? 0 : BlendSeconds;
        _live = live;
        _startPosition = Transform.Position;
        _startRotation = Transform.Rotation;
        _startLens.CopyFrom(_camera.Lens);
    }
}
