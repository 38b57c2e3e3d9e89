namespace Engine.Particles;

/// <summary>One speck of an effect, in world space or in its emitter's, as the emitter says.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    public Quaternion Rotation;

    /// <summary>The factor on its model's size at this moment.</summary>
    public float Size;

    /// <summary>The tint on its model at this moment.</summary>
    public Color Color;

    internal float Age;
    internal float Lifetime;
    internal float StartSize;
    internal Color StartColor;
    internal Vector3 SpinAxis;

    /// <summary>Degrees per second.</summary>
    internal float Spin;

    /// <summary>The height of the ground that it bounces on.</summary>
    internal float Floor;
}
