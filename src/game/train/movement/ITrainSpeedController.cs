using MovePath;

namespace TrainCore.Movement;

/// <summary>Decides the train's speed from how far it has come and how far it has to go.</summary>
public interface ITrainSpeedController
{
    event Action? OnSpeedChanged;

    /// <summary>Begins a run from a distance along the track to the end of a segment.</summary>
    void SetPath(IPath path, float initialPointOnPath);

    void SetSpeed(float speed);

    /// <summary>Units a second.</summary>
    float GetSpeed();

    /// <summary>The share of the cruising speed, from 0 to 1.</summary>
    float GetSpeedNormalized();

    void UpdateSpeed(float distanceOverPath);
}
