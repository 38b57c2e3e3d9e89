namespace Engine.Tweening;

/// <summary>A change spread over time, which plays by itself from the next tween pass on.</summary>
/// <remarks>
/// It reads its start value when it begins to play, not when it is made. It ends without completing
/// when it is killed or one of its owners ends; with no owner it belongs to the active scene.
/// </remarks>
public abstract class Tween
{
    /// <summary>The loop count of a tween that repeats until it is ended.</summary>
    public const int Forever = -1;

    private readonly Scene _scene = Scene.Active;
    private readonly List<ILifetime> _owners = [];
    private bool _hasBegun;
    private bool _hasCompleted;
    private bool _wasKilled;
    private float _waited;
    private int _loopsPlayed;

    private protected Tween() => MainLoop.Current.Service<TweenPass>().Add(this);

    /// <summary>True from its making until it completes, is killed or loses an owner.</summary>
    public bool IsRunning => !HasEnded && OwnersAreAlive();

    internal bool HasEnded => _hasCompleted || _wasKilled;
    internal Sequence? Parent { get; set; }
    internal Ease? Ease { get; set; }
    internal Curve? EaseCurve { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal bool IsAtSpeed { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }

    public static Tween Value(Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(get, set, to, seconds, float.Lerp, (a, b) => MathF.Abs(b - a));

    public static Tween Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(get, set, to, seconds, Vector2.Lerp, Vector2.Distance);

    public static Tween Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(get, set, to, seconds, Vector3.Lerp, Vector3.Distance);

    /// <summary>Ends it where it is, without completing it. Does nothing to one that has ended.</summary>
    public void Kill()
    {
        if (_wasKilled)
        {
            return;
        }

        _wasKilled = true;
        if (!_hasCompleted)
        {
            OnKilled();
        }
    }

    internal void AddOwner(ILifetime owner) => _owners.Add(owner);

    /// <summary>Plays on, and returns the seconds it had no use for once it has ended, else null.</summary>
    internal float? Advance(float seconds)
    {
        if (!IsRunning)
        {
            if (!_hasCompleted)
            {
                Kill();
            }

            return seconds;
        }

        if (_waited < Delay)
        {
            _waited += seconds;
            if (_waited < Delay)
            {
                return null;
            }

            seconds = _waited - Delay;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Guarded.Run(Started);
            if (_wasKilled)
            {
                return seconds;
            }

            Begin();
        }

        return PlayLoops(seconds);
    }

    /// <summary>Readies it for another loop of its sequence, from the start value it read before.</summary>
    internal void Restart()
    {
        _hasCompleted = false;
        _waited = 0;
        _loopsPlayed = 0;
        Rewind();
    }

    private protected virtual void Begin() { }

    /// <summary>Plays on within one loop; returns the seconds left over at its end, else null.</summary>
    private protected abstract float? Play(float seconds);

    private protected abstract void Rewind();

    private protected virtual void OnKilled() { }

    private protected float Shape(float progress)
    {
        if (EaseCurve is { } curve)
        {
            return curve.Evaluate(progress);
        }

        return Ease?.Evaluate(progress) ?? Parent?.Shape(progress) ?? Tweening.Ease.OutQuad.Evaluate(progress);
    }

    private float? PlayLoops(float seconds)
    {
        while (Play(seconds) is { } spare)
        {
            if (_wasKilled)
            {
                return spare;
            }

            if (Loops != Forever && ++_loopsPlayed >= Loops)
            {
                _hasCompleted = true;
                Guarded.Run(Completed);
                return spare;
            }

            Rewind();

            // An endless loop that takes no time would never give the frame back.
            if (Loops == Forever && spare >= seconds)
            {
                break;
            }

            seconds = spare;
        }

        return null;
    }

    private bool OwnersAreAlive()
    {
        foreach (var owner in _owners)
        {
            if (!owner.IsAlive)
            {
                return false;
            }
        }

        return _owners.Count > 0 || (Parent?.IsRunning ?? _scene.IsAlive);
    }
}
