namespace TrainCore.Carts;

/// <summary>Turns an unpowered axle by as much as its wheels have rolled.</summary>
public sealed class RollingAxle : Component, ILateFrameUpdate
{
    /// <summary>Units from the axle to the rail.</summary>
    [Serialized]
    private float _wheelRadius;

    private Vector3 _lastPosition;

    public void OnLateFrame()
    {
        var position = Transform.Position;
        var rolled = Vector3.Dot(position - _lastPosition, Transform.Parent!.Forward);
        _lastPosition = position;
        if (rolled != 0f)
        {
            Transform.LocalRotation *= Rotations.AroundAxis(Vectors.Right, rolled / _wheelRadius * Scalar.ToDegrees);
        }
    }

    protected override void OnEnabled() => _lastPosition = Transform.Position;
}
