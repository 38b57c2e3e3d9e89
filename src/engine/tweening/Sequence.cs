/*
 * Holds a list of steps, each a list of tweens that play together, and advances only the current
 * step. Time a step leaves over flows into the next within the same frame, so no time is lost at
 * the joins. Looping and killing are passed on to the tweens of all steps.
 */
namespace Engine.Tweening;

/// <summary>Tweens played one after another or side by side, as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<List<Tween>> _steps = [];
    private int _current;

    /// <summary>Adds a step that begins when everything before it has ended.</summary>
    public Sequence Then(Tween tween)
    {
        _steps.Add([]);
        return With(tween);
    }

    /// <summary>Plays a tween alongside the last step.</summary>
    public Sequence With(Tween tween)
    {
        if (_steps.Count == 0)
        {
            return Then(tween);
        }

        // Having a parent makes TweenPass skip and drop the tween, so it isn't advanced twice a
        // frame.
        tween.Parent = this;
        _steps[^1].Add(tween);
        return this;
    }

    public Sequence ThenWait(float seconds) => Then(new WaitTween(seconds));

    private protected override float? Play(float seconds)
    {
        for (; _current < _steps.Count; _current++)
        {
            if (PlayStep(_steps[_current], seconds) is not { } spare)
            {
                return null;
            }

            seconds = spare;
        }

        return seconds;
    }

    private protected override void Rewind()
    {
        _current = 0;
        ForEachTween(static tween => tween.Restart());
    }

    private protected override void OnKilled() => ForEachTween(static tween => tween.Kill());

    private static float? PlayStep(List<Tween> step, float seconds)
    {
        float? spare = seconds;
        foreach (var tween in step)
        {
            var left = tween.Advance(seconds);
            // The step's spare time is the smallest left by its tweens: 0.04 and 0.07 give 0.04.
            // Null, meaning still playing, needs its own test because comparisons with null are
            // false, which also keeps a null spare null.
            if (left is null || left < spare)
            {
                spare = left;
            }
        }

        return spare;
    }

    private void ForEachTween(Action<Tween> action)
    {
        foreach (var step in _steps)
        {
            step.ForEach(action);
        }
    }
}
