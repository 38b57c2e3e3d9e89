using MovePath;

namespace TrainCore.TrainPath;

/// <summary>The whole track from its start up to one stop, so that all segments share one scale of distance.</summary>
public sealed class TrainPathSegment(IPath path, float endPathDistance) : IPath
{
    private readonly IPath _path = path;
    private readonly float _endPathDistance = endPathDistance;

    public float GetPathLenght() => _endPathDistance;

    public float NormalizePathDistanceToTime(float distance) => _path.NormalizePathDistanceToTime(distance);

    public Vector3 EvaluatePosition(float time) => _path.EvaluatePosition(time);

    public Quaternion EvaluateRotation(float time) => _path.EvaluateRotation(time);
}
