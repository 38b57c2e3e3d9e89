namespace Engine.Paths;

/// <summary>A smooth path through waypoints that moves with its object and is travelled by distance.</summary>
public sealed class WaypointPath : Component
{
    /// <summary>The points passed through, in the object's own space.</summary>
    [Serialized]
    private Vector3[] _waypoints = [];

    private SmoothLine? _line;

    /// <summary>Measured in the object's own units, which are the world's unless it is scaled.</summary>
    public float Length => Line.Length;

    private SmoothLine Line => _line ??= new SmoothLine(_waypoints);

    /// <summary>Brings a distance onto the path.</summary>
    public float Clamp(float distance) => Math.Clamp(distance, 0, Length);

    public Vector3 PositionAt(float distance) => Transform.ToWorld(Line.PositionAt(Line.ParameterAt(distance)));

    public Quaternion RotationAt(float distance) => Transform.Rotation * Line.RotationAt(Line.ParameterAt(distance));

    public void SetWaypoint(int index, Vector3 localPosition)
    {
        _waypoints[index] = localPosition;
        _line = null;
    }
}
