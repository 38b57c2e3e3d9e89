/*
 * Converts elapsed seconds to a share of the clip, and adds each bound track's weighted pose to
 * its part's blend. Tracks whose part the rig lacks have no binding.
 */
namespace Engine.Animation;

/// <summary>A clip bound to the parts of one player.</summary>
public sealed class BoundClip : BoundMotion
{
    private readonly Clip _clip;
    private readonly (Track Track, RigPart Part)[] _bindings;

    internal BoundClip(Clip clip, Rig rig)
        : base(clip)
    {
        _clip = clip;
        _bindings = rig.Bind(clip);
    }

    /// <summary>
    /// At speed 1, 0.5 s of a 2 s clip gives 0.25.
    /// </summary>
    internal override float Advance(float seconds) => seconds * Speed / _clip.Length;

    internal override void Sample(float phase, float weight)
    {
        foreach (var (track, part) in _bindings)
        {
            part.Blend.Add(track.Sample(phase), weight);
        }
    }
}
