using MovePath;

namespace TrainCore.Movement;

/// <summary>Where the train is along the track, and where it is going.</summary>
public interface ITrainMovement
{
    /// <summary>Units from the start of the track.</summary>
    float DistanceOverPath { get; }

    /// <summary>The segment at whose end the train stands or will stop; null until it has been given one.</summary>
    IPath? CurrentPath { get; }

    ITrainSpeedController SpeedController { get; }

    void Initialize();

    /// <summary>Heads for the end of a segment. The callback runs once, at the next arrival.</summary>
    void SetDestination(IPath path, Action? callback);

    void TeleportTo(IPath path, float pathDistance);

    void UpdateMovement();

    void Stop();

    bool IsDestinationReached();

    float GetRemainingDistance();
}
