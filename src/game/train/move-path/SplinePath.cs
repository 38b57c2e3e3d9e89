using Engine.Paths;

namespace MovePath;

/// <summary>A path along a spline, in the spline's own space, whose parameter runs from 0 to 1.</summary>
public sealed class SplinePath : Component, IPath
{
    [Serialized]
    private Spline _path = null!;

    public float GetPathLenght() => _path.Length;

    public float NormalizePathDistanceToTime(float distance) => _path.ParameterAt(distance);

    public Vector3 EvaluatePosition(float time) => _path.LocalPositionAt(time);

    public Quaternion EvaluateRotation(float time) => _path.LocalRotationAt(time);
}
