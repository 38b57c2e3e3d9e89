namespace Engine.Loop;

/// <summary>The time of one loop.</summary>
internal sealed class FrameClock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A stall counts as no more than this many seconds, so that nothing leaps when play goes on.</summary>
    private const float LongestFrame = 0.1f;

    private double _unstepped;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public int Frame { get; private set; }

    /// <summary>How many fixed steps fell into this frame.</summary>
    public int FixedSteps { get; private set; }

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = UnscaledDelta * Scale;
        UnscaledTime += UnscaledDelta;
        Time += Delta;
        _unstepped += Delta;
        FixedSteps = (int)(_unstepped / FixedDelta);
        _unstepped -= FixedSteps * (double)FixedDelta;
    }
}
