using Engine.Paths;

namespace MovePath;

/// <summary>A path through waypoints, in world space, whose parameter is the distance itself.</summary>
public sealed class TrackCurvePath : Component, IPath
{
    [Serialized]
    private WaypointPath _path = null!;

    public float GetPathLenght() => _path.Length;

    public float NormalizePathDistanceToTime(float distance) => _path.Clamp(distance);

    public Vector3 EvaluatePosition(float time) => _path.PositionAt(time);

    public Quaternion EvaluateRotation(float time) => _path.RotationAt(time);
}
