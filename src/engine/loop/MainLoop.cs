using Engine.Assets;

namespace Engine.Loop;

/// <summary>One running engine: its clock, its services and the frame that the caller steps.</summary>
/// <remarks>The static helpers reach the loop that is current on their thread, so several can run side by side.</remarks>
public sealed class MainLoop : ILifetime, IDisposable
{
    [ThreadStatic]
    private static MainLoop? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly FramePass?[] _passes = new FramePass?[Enum.GetValues<FramePhase>().Length];
    private readonly LoopContext _context = new();
    private readonly MainLoop? _outerLoop = _current;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    /// <summary>Creates a loop and makes it this thread's current one until it is disposed.</summary>
    public MainLoop(LoopSettings settings)
    {
        Settings = settings;
        GameDice = new Dice(settings.Seed);
        CosmeticDice = new Dice(~settings.Seed);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    public static MainLoop Current =>
        _current ?? throw new InvalidOperationException("No main loop is running on this thread.");

    public LoopSettings Settings { get; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Why the game cannot go on, once something has given up on it; the loop then steps no more but to lay out the interface.</summary>
    public string? Failure { get; private set; }

    internal FrameClock Clock { get; } = new();

    internal Dice GameDice { get; }

    internal Dice CosmeticDice { get; }

    /// <summary>This loop's one instance of a service, made on first use.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var service = new T();
        if (service is FramePass pass)
        {
            Schedule(pass);
        }

        _services.Add(typeof(T), service);
        return service;
    }

    /// <summary>Begins the application's scene and the first scene, as the catalogue names them.</summary>
    public void Boot() => Service<AssetStore>().Boot();

    /// <summary>
    /// Runs one frame that took the given seconds of real time; once the game has failed, only the interface's layout
    /// runs, so that the last picture, behind the line that says why, still fits a window that changes size.
    /// </summary>
    public void Step(float seconds)
    {
        if (Failure is not null)
        {
            Guarded.Run(_passes[(int)FramePhase.Layout], static pass => pass?.Run());
            return;
        }

        Clock.Advance(seconds);
        _context.RunPosted();
        for (var phase = 0; phase < _passes.Length; phase++)
        {
            var runs = phase == (int)FramePhase.FixedStep ? Clock.FixedSteps : 1;
            for (var run = 0; run < runs; run++)
            {
                Guarded.Run(_passes[phase], static pass => pass?.Run());
            }
        }
    }

    /// <summary>Logs why the game cannot go on and stops stepping; only the first failure counts.</summary>
    public void Fail(string line)
    {
        if (Failure is not null)
        {
            return;
        }

        Failure = line;
        Log.Error(line);
    }

    public void Dispose()
    {
        if (!IsAlive)
        {
            return;
        }

        Service<Stage>().EndAll();
        IsAlive = false;
        foreach (var service in _services.Values.OfType<IDisposable>().Reverse())
        {
            service.Dispose();
        }

        _current = _outerLoop;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private void Schedule(FramePass pass)
    {
        if (_passes[(int)pass.Phase] is { } other)
        {
            throw new InvalidOperationException($"{other.GetType().Name} already runs the {pass.Phase} phase.");
        }

        _passes[(int)pass.Phase] = pass;
    }
}
