/*
 * Places its single number on the x axis, where LinearMixer also puts the clips, so BoundMixer can
 * weigh them in two dimensions.
 */
namespace Engine.Animation;

/// <summary>A <see cref="LinearMixer"/> on one player.</summary>
public sealed class BoundLinearMixer : BoundMixer
{
    internal BoundLinearMixer(LinearMixer mixer, (BoundClip, Vector2)[] clips)
        : base(mixer, clips) { }

    public float Parameter { get; set; }

    private protected override Vector2 Point => new(Parameter, 0);
}
