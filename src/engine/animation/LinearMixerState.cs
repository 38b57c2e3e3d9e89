/*
 * Lets one settable number steer a mixer whose base works with two-dimensional points.
 */
namespace Engine.Animation;

/// <summary>A <see cref="LinearMixer"/> on one player.</summary>
public sealed class LinearMixerState : MixerState
{
    internal LinearMixerState(LinearMixer mixer, (ClipState, Vector2)[] clips)
        : base(mixer, clips) { }

    public float Parameter { get; set; }

    /// <summary>
    /// Computed on each read, so a Parameter of 0.5 gives (0.5, 0).
    /// </summary>
    private protected override Vector2 Point => new(Parameter, 0);
}
