namespace Engine.Animation;

/// <summary>The clips between which a <see cref="ParameterAnimator"/> chooses, and the parameter for each.</summary>
public class AnimatorGraph : Asset
{
    /// <summary>Plays while no parameter is on.</summary>
    [Serialized]
    private Clip? _default;

    /// <summary>The clip of each parameter, by its name; the first whose parameter is on plays.</summary>
    [Serialized]
    private Dictionary<string, Clip> _states = [];

    /// <summary>Every clip it can play, once each: the default first, then the states in order.</summary>
    public virtual IReadOnlyList<Clip> Clips => [.. _states.Values.Prepend(_default).OfType<Clip>().Distinct()];

    internal virtual Clip? ClipFor(ParameterAnimator animator)
    {
        foreach (var (parameter, clip) in _states)
        {
            if (animator.GetBool(ParameterAnimator.IdOf(parameter)))
            {
                return clip;
            }
        }

        return _default;
    }
}
