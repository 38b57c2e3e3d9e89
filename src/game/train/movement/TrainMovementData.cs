namespace TrainCore.Movement;

/// <summary>How the train gathers speed, cruises and brakes.</summary>
public sealed class TrainMovementData
{
    /// <summary>Cruising speed, in units a second.</summary>
    public float MoveSpeed;

    /// <summary>Seconds that an even climb to cruising speed would take; sets the distance over which it accelerates.</summary>
    public float AccelerationTime;

    /// <summary>
    /// Seconds that an even stop would take; sets the braking distance. The same number, in units a second, is the
    /// crawl at which the train reaches the stop.
    /// </summary>
    public float StopTime;

    /// <summary>Share of the cruising speed, read from 0.2 to 1.2. Must be above 0 at 0.2, or the train never sets off.</summary>
    public Curve AcceleratingCurve = null!;

    /// <summary>Share of the braking done over the braking distance, both from 0 to 1.</summary>
    public Curve StoppingCurve = null!;

    /// <summary>World units added to the track's position; not turned with the train.</summary>
    public Vector3 PositionOffset;
}
