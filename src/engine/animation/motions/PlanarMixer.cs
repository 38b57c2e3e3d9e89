namespace Engine.Animation;

/// <summary>Looping clips placed on a plane and blended, in step, by a point on it.</summary>
public sealed class PlanarMixer : Motion
{
    [Serialized]
    private Entry[] _clips = [];

    internal override BoundMotion BindTo(AnimationPlayer player) =>
        new BoundPlanarMixer(this, [.. _clips.Select(entry => (player.Bind(entry.Clip), entry.At))]);

    /// <summary>A clip, and the value of the parameter at which it plays alone.</summary>
    private sealed class Entry
    {
        public Clip Clip = null!;
        public Vector2 At;
    }
}
