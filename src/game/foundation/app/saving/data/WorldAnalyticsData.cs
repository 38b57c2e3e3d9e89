namespace Core.SaveLoad.Data;

/// <summary>The counters behind the analytics events, kept so that they survive a reload.</summary>
[Serializable]
public sealed class WorldAnalyticsData
{
    /// <summary>How many tile openings have been reported.</summary>
    public int CurrentTileAttempt;

    /// <summary>Seconds of game time since the last tile opened, or since the level first started.</summary>
    public float TimeElapsedFromTileUnlock;

    /// <summary>Seconds of game time spent in the level.</summary>
    public float TimeElapsedFromLocationStart;
}
