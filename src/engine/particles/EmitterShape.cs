namespace Engine.Particles;

/// <summary>Where an emitter's particles are born and which way they set off, in its own axes.</summary>
internal sealed class EmitterShape
{
    public ShapeKind Kind;

    /// <summary>Units, for a sphere, a cone or a ring.</summary>
    public float Radius;

    /// <summary>Degrees away from straight up, for a cone, a ring or a box.</summary>
    public float Angle = 25;

    /// <summary>Units along each edge of a box.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Units from the emitter to the furthest place of birth.</summary>
    public float Reach => Kind == ShapeKind.Box ? Size.Length() / 2 : Radius;

    public (Vector3 Place, Vector3 Direction) Draw()
    {
        var dice = Dice.Cosmetic;
        var (sin, cos) = MathF.SinCos(dice.Value * MathF.Tau);
        var outwards = new Vector3(cos, 0, sin);

        // The root spreads them evenly over a disc rather than crowding its middle.
        var reach = MathF.Sqrt(dice.Value);
        switch (Kind)
        {
            case ShapeKind.Sphere:
                var place = dice.InsideSphere();
                return (place * Radius, place.Normalized());
            case ShapeKind.Cone:
                return (outwards * (Radius * reach), Lean(outwards, Angle * reach));
            case ShapeKind.Ring:
                return (outwards * Radius, Lean(outwards, Angle));
            case ShapeKind.Box:
                var inCube = new Vector3(dice.Value, dice.Value, dice.Value) - new Vector3(0.5f);
                return (inCube * Size, Lean(outwards, Angle * reach));
            default:
                return (Vector3.Zero, dice.OnSphere());
        }
    }

    private static Vector3 Lean(Vector3 outwards, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.ToRadians);
        return outwards * sin + Vectors.Up * cos;
    }
}
