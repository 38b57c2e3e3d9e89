namespace Engine.Loop;

/// <summary>What a timed routine yields between its steps. Every pause lasts until the next frame at least.</summary>
public readonly struct Pause
{
    private readonly object? _awaited;

    private Pause(float duration, object? awaited)
    {
        Duration = duration;
        _awaited = awaited;
    }

    public static Pause NextFrame => default;

    internal float Duration { get; }

    internal bool IsBlocked => _awaited is Routine { IsRunning: true } or Task { IsCompleted: false };

    /// <summary>Seconds of scaled game time.</summary>
    public static Pause Seconds(float seconds) => new(seconds, null);

    public static Pause Until(Routine routine) => new(0, routine);

    public static Pause Until(Task task) => new(0, task);
}
