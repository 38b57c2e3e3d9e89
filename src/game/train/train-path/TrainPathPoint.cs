namespace TrainCore.TrainPath;

/// <summary>A place on the track where the train stops.</summary>
public sealed class TrainPathPoint
{
    /// <summary>Units along the track from its start.</summary>
    public float DistanceOverPath;
}
