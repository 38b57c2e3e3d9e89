namespace Engine.Loop;

/// <summary>A running timed routine. It stops for good when its owner's object is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly RoutinePass _pass = MainLoop.Current.Service<RoutinePass>();
    private readonly List<Routine> _siblings;
    private Pause _pause;
    private Deadline _pauseEnd;

    /// <param name="siblings">The owner's running routines, which this one joins until it stops.</param>
    internal Routine(IEnumerator<Pause> body, List<Routine> siblings)
    {
        Body = body;
        _siblings = siblings;
        _siblings.Add(this);
        IsRunning = true;
        Advance();
        if (IsRunning)
        {
            // Joining after the first step puts a routine behind those it started, so it sees them end in the same frame.
            _pass.Members.Add(this);
        }
    }

    public bool IsRunning { get; private set; }

    internal IEnumerator<Pause> Body { get; }

    internal void Stop()
    {
        IsRunning = false;
        _siblings.Remove(this);
        _pass.Members.Remove(this);
    }

    internal void ResumeIfDue()
    {
        if (_pauseEnd.HasPassed(_pass.Clock) && !_pause.IsBlocked)
        {
            Advance();
        }
    }

    private void Advance()
    {
        try
        {
            if (Body.MoveNext())
            {
                _pause = Body.Current;
                _pauseEnd = new Deadline(_pass.Clock, _pause.Duration);
                return;
            }
        }
        catch (Exception exception)
        {
            Guarded.Report(exception);
        }

        Stop();
    }
}
