namespace Engine.Loop;

/// <summary>Runs the awaited waits, timers and every-frame streams, in the order in which they began.</summary>
internal sealed class WaitSystem : FrameSystem
{
    private readonly FrameClock _clock = MainLoop.Current.Clock;
    private readonly Roster<Entry> _entries = new();

    public override FramePhase Phase => FramePhase.Waits;

    /// <summary>After a delay, calls <paramref name="step"/> once a frame until it returns true or is cancelled.</summary>
    public static IDisposable Begin(ILifetime owner, float delay, Func<bool> step)
    {
        var system = MainLoop.Current.Service<WaitSystem>();
        var entry = new Entry(system, owner, new Deadline(system._clock, delay), step);
        system._entries.Add(entry);
        return entry;
    }

    public override void Run()
    {
        foreach (var entry in _entries)
        {
            try
            {
                if (!entry.Owner.IsAlive || (entry.Start.HasPassed(_clock) && entry.Step()))
                {
                    entry.Dispose();
                }
            }
            catch (Exception exception)
            {
                entry.Dispose();
                Log.Exception(exception);
            }
        }
    }

    private sealed record Entry(WaitSystem System, ILifetime Owner, Deadline Start, Func<bool> Step) : IDisposable
    {
        public void Dispose() => System._entries.Remove(this);
    }
}
