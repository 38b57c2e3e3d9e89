namespace Engine.Particles;

/// <summary>The size and colour of an emitter's particles over their lives.</summary>
internal sealed class ParticleLook
{
    /// <summary>The factor on the model's size.</summary>
    public Spread Size = new(1, 1);

    /// <summary>A further factor on the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife;

    /// <summary>Factors along the model's own axes, which make chips and sparks out of one model.</summary>
    public Vector3 Stretch = Vector3.One;

    /// <summary>Tints on the model, of which each particle takes one.</summary>
    public Color[] Colors = [];

    /// <summary>A further tint, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife;

    public void Dress(ref Particle particle)
    {
        particle.StartSize = Size.Draw();
        particle.StartColor = Colors.Length > 0 ? Colors[Dice.Cosmetic.Range(0, Colors.Length)] : Color.White;
        Refresh(ref particle);
    }

    public void Refresh(ref Particle particle)
    {
        var life = Scalar.InverseLerp(0, particle.Lifetime, particle.Age);
        particle.Size = particle.StartSize * (SizeOverLife?.Evaluate(life) ?? 1);
        particle.Color = particle.StartColor * (ColorOverLife?.Evaluate(life) ?? Color.White);
    }
}
