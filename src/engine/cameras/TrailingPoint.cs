namespace Engine.Cameras;

/// <summary>A point that trails a target in the same way at any frame rate, and jumps to a new target.</summary>
internal struct TrailingPoint
{
    private Transform? _target;
    private Vector3 _targetPosition;
    private Vector3 _lag;

    public Vector3 Trail(Transform target, float damping, float seconds)
    {
        var position = target.Position;
        if (target != _target || damping <= 0)
        {
            _lag = Vector3.Zero;
        }
        else if (seconds > 0)
        {
            // Exact for a target that crossed the frame at a steady speed, so uneven frames cause no judder.
            var steadyLag = (position - _targetPosition) / seconds * damping;
            _lag = Vector3.Lerp(steadyLag, _lag, MathF.Exp(-seconds / damping));
        }

        _target = target;
        _targetPosition = position;
        return position - _lag;
    }
}
