namespace Engine.Loop;

/// <summary>A moment of game time that never falls in the frame in which it was set.</summary>
internal readonly struct Deadline(FrameClock clock, float seconds)
{
    /// <summary>Seconds of slack, so that sixty sixtieths make a second despite rounding.</summary>
    private const double Slack = 1e-6;

    private readonly int _frame = clock.Frame;
    private readonly double _time = clock.Time + seconds - Slack;

    public bool HasPassed(FrameClock now) => now.Frame > _frame && now.Time >= _time;
}
