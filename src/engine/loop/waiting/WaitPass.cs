namespace Engine.Loop;

/// <summary>Runs the awaited waits, timers and every-frame streams, in the order in which they began.</summary>
internal sealed class WaitPass : FramePass
{
    private readonly FrameClock _clock = MainLoop.Current.Clock;
    private readonly Roster<Entry> _entries = new();

    public override FramePhase Phase => FramePhase.Waits;

    /// <summary>Calls <paramref name="step"/> each time the delay has passed, at most once a frame, until it returns true or is cancelled.</summary>
    public static IDisposable Begin(ILifetime owner, float delay, Func<bool> step)
    {
        var pass = MainLoop.Current.Service<WaitPass>();
        var entry = new Entry(pass, owner, delay, step);
        pass._entries.Add(entry);
        return entry;
    }

    public override void Run()
    {
        foreach (var entry in _entries)
        {
            try
            {
                if (entry.Run())
                {
                    entry.Dispose();
                }
            }
            catch (Exception exception)
            {
                entry.Dispose();
                Guarded.Report(exception);
            }
        }
    }

    private sealed class Entry(WaitPass pass, ILifetime owner, float delay, Func<bool> step) : IDisposable
    {
        private Deadline _due = new(pass._clock, delay);

        /// <returns>Whether it is over.</returns>
        public bool Run()
        {
            if (!owner.IsAlive)
            {
                return true;
            }

            if (!_due.HasPassed(pass._clock))
            {
                return false;
            }

            _due = new Deadline(pass._clock, delay);
            return step();
        }

        public void Dispose() => pass._entries.Remove(this);
    }
}
