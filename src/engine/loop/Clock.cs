namespace Engine.Loop;

/// <summary>The current loop's time, in seconds.</summary>
public static class Clock
{
    public const float FixedDelta = FrameClock.FixedDelta;

    public static float Delta => MainLoop.Current.Clock.Delta;

    public static float UnscaledDelta => MainLoop.Current.Clock.UnscaledDelta;

    public static float Time => (float)MainLoop.Current.Clock.Time;

    public static float UnscaledTime => (float)MainLoop.Current.Clock.UnscaledTime;

    /// <summary>The number of the running frame, counted from 1.</summary>
    public static int Frame => MainLoop.Current.Clock.Frame;

    /// <summary>Seconds of game time per second of real time.</summary>
    public static float Scale
    {
        get => MainLoop.Current.Clock.Scale;
        set => MainLoop.Current.Clock.Scale = value;
    }
}
