namespace Engine.Paths;

/// <summary>A smooth path through waypoints that moves with its object and is travelled by distance.</summary>
public sealed class WaypointPath : Component
{
    /// <summary>The points passed through, in the object's own space.</summary>
    [Serialized]
    private Vector3[] _waypoints = [];

    /// <summary>Whether the last waypoint leads back to the first.</summary>
    [Serialized]
    private bool _looped;

    private SmoothLine? _line;

    /// <summary>Measured in the object's own units, which are the world's unless it is scaled.</summary>
    public float Length => Line.Length;

    private SmoothLine Line => _line ??= new SmoothLine(_waypoints, _looped);

    /// <summary>Brings a distance onto the path: clamped on an open one, wrapped on a looped one.</summary>
    public float Standardize(float distance) =>
        _looped && Length > 0 ? Scalar.Repeat(distance, Length) : Math.Clamp(distance, 0, Length);

    public Vector3 PositionAt(float distance) => Transform.ToWorld(Line.PositionAt(ParameterAt(distance)));

    public Quaternion RotationAt(float distance) => Transform.Rotation * Line.RotationAt(ParameterAt(distance));

    public void SetWaypoint(int index, Vector3 localPosition)
    {
        // Copies of one template may share the authored array.
        _waypoints = [.. _waypoints];
        _waypoints[index] = localPosition;
        _line = null;
    }

    private float ParameterAt(float distance) => Line.ParameterAt(Standardize(distance));
}
