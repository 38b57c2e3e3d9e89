namespace Engine.Animation;

/// <summary>Looping clips placed along a line and blended, in step, by one number.</summary>
public sealed class LinearMixer : Motion
{
    [Serialized]
    private Entry[] _clips = [];

    internal override BoundMotion BindTo(AnimationPlayer player) =>
        new BoundLinearMixer(this, [.. _clips.Select(entry => (player.Bind(entry.Clip), new Vector2(entry.At, 0)))]);

    /// <summary>A clip, and the value of the parameter at which it plays alone.</summary>
    private sealed class Entry
    {
        public Clip Clip = null!;
        public float At;
    }
}
