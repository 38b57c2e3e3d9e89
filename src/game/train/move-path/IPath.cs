namespace MovePath;

/// <summary>A line to travel along, read through a parameter of its own that is called time.</summary>
public interface IPath
{
    float GetPathLenght();

    /// <summary>The path's parameter at a distance from its start.</summary>
    float NormalizePathDistanceToTime(float distance);

    Vector3 EvaluatePosition(float time);

    Quaternion EvaluateRotation(float time);
}
