namespace Engine.Paths;

/// <summary>A smooth line in its object's own space, travelled by a parameter from 0 to 1.</summary>
public sealed class Spline : Component
{
    /// <summary>The points passed through, in the object's own space.</summary>
    [Serialized]
    private Vector3[] _points = [];

    public float Length => Line.Length;

    private SmoothLine Line => field ??= new SmoothLine(_points);

    /// <summary>The parameter at a distance from the start, clamped to the spline.</summary>
    public float ParameterAt(float distance) => Line.ParameterAt(distance);

    public Vector3 LocalPositionAt(float parameter) => Line.PositionAt(parameter);

    public Quaternion LocalRotationAt(float parameter) => Line.RotationAt(parameter);
}
