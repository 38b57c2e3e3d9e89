namespace Engine.Tweening;

/// <summary>A tween that moves one value along an eased way in a set time, or at a set speed.</summary>
internal abstract class TimedTween(float secondsOrSpeed) : Tween
{
    private float _duration;
    private float _elapsed;

    /// <summary>Reads the start value and returns the length of the way.</summary>
    private protected abstract float Measure();

    /// <summary>Sets the value at a share of the way, which some eases carry beyond 0 and 1.</summary>
    private protected abstract void Apply(float progress);

    private protected sealed override void Begin()
    {
        var distance = Measure();
        _duration = secondsOrSpeed;
        if (IsAtSpeed)
        {
            _duration = distance > 0 ? distance / secondsOrSpeed : 0;
        }
    }

    private protected sealed override float? Play(float seconds)
    {
        _elapsed += seconds;
        if (_elapsed < _duration)
        {
            Apply(Shape(_elapsed / _duration));
            return null;
        }

        Apply(Shape(1));
        return MathF.Min(_elapsed - _duration, seconds);
    }

    private protected sealed override void Rewind() => _elapsed = 0;
}
