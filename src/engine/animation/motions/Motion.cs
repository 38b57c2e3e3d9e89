namespace Engine.Animation;

/// <summary>Something an <see cref="AnimationPlayer"/> can play: a clip, or a mixer of clips.</summary>
public abstract class Motion : Asset
{
    /// <summary>Seconds of the cross-fade into it, and out of it when it ends on an upper layer.</summary>
    [Serialized]
    public float Fade { get; private set; } = 0.15f;

    /// <summary>How fast it plays until told otherwise; 1 is as written.</summary>
    [Serialized]
    public float Speed { get; private set; } = 1;

    internal abstract BoundMotion BindTo(AnimationPlayer player);
}
