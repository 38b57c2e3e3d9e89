/*
 * Passes its parameter unchanged to BoundMixer, which reads it during Advance, so setting it alone
 * alters no weights.
 */
namespace Engine.Animation;

/// <summary>A <see cref="PlanarMixer"/> on one player.</summary>
public sealed class BoundPlanarMixer : BoundMixer
{
    internal BoundPlanarMixer(PlanarMixer mixer, (BoundClip, Vector2)[] clips)
        : base(mixer, clips) { }

    public Vector2 Parameter { get; set; }

    private protected override Vector2 Point => Parameter;
}
