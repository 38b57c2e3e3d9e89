namespace Engine.Tweening;

/// <summary>The settings chained onto a tween or a sequence straight after making it.</summary>
public static class TweenOptions
{
    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>. A sequence lends its ease to steps without one.</summary>
    public static T Eased<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases by a curve from the share of the time to the share of the way.</summary>
    public static T Eased<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    public static T Delayed<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays it <paramref name="count"/> times, each from the same start value.</summary>
    public static T Looping<T>(this T tween, int count = Tween.Forever)
        where T : Tween
    {
        tween.Loops = count;
        return tween;
    }

    /// <summary>Reads the number given as its duration as units, or degrees, per second instead.</summary>
    public static T AtSpeed<T>(this T tween)
        where T : Tween
    {
        tween.IsAtSpeed = true;
        return tween;
    }

    /// <summary>Ignores the time scale. The steps of a sequence always follow the sequence's clock.</summary>
    public static T Unscaled<T>(this T tween)
        where T : Tween
    {
        tween.IsUnscaled = true;
        return tween;
    }

    /// <summary>Adds an owner: the tween ends silently with the first of its owners to end.</summary>
    public static T BoundTo<T>(this T tween, ILifetime owner)
        where T : Tween
    {
        tween.AddOwner(owner);
        return tween;
    }

    public static T WhenStarted<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T WhenCompleted<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }
}
