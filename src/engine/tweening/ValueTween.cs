namespace Engine.Tweening;

/// <summary>Blends a value from what it is when the tween begins to a target.</summary>
internal sealed class ValueTween<T>(
    Func<T> get,
    Action<T> set,
    T to,
    float seconds,
    Func<T, T, float, T> blend,
    Func<T, T, float> distance
) : TimedTween(seconds)
    where T : struct
{
    private T _from;

    private protected override float Measure()
    {
        _from = get();
        return distance(_from, to);
    }

    // Rounding in the blend must not leave a finished tween a hair off its target.
    private protected override void Apply(float progress) => set(progress == 1 ? to : blend(_from, to, progress));
}
