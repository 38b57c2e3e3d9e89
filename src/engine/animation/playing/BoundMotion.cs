namespace Engine.Animation;

/// <summary>One player's hold on a clip or a mixer: the settings that last from play to play.</summary>
public abstract class BoundMotion
{
    private protected BoundMotion(Motion motion)
    {
        Motion = motion;
        Speed = motion.Speed;
    }

    public Motion Motion { get; }

    /// <summary>The clip it plays; a mixer has none.</summary>
    public Clip? Clip => Motion as Clip;

    /// <summary>How fast it plays; 1 is as written.</summary>
    public float Speed { get; set; }

    internal bool Loops => Clip?.Loop ?? true;

    /// <summary>Lets time pass and returns the share of one play that it covers.</summary>
    internal abstract float Advance(float seconds);

    /// <summary>Adds its pose at a share of one play to the blend of each part it moves.</summary>
    internal abstract void Sample(float phase, float weight);
}
