namespace Engine.Rendering.Shapes;

/// <summary>A cylinder or a pipe, standing on its position.</summary>
internal sealed class CylinderShape : TurnedForm
{
    /// <summary>Radius and height.</summary>
    public Vector2 Cylinder;

    /// <summary>Radius of the top as a share of the bottom's.</summary>
    public float Taper = 1f;

    /// <summary>Units cut off both rims.</summary>
    public float Bevel;

    /// <summary>Radius of a hole right through it.</summary>
    public float Hole;

    protected override Vector2[] Profile()
    {
        var (bottom, top, height) = (Cylinder.X, Cylinder.X * Taper, Cylinder.Y);
        var bevel = MathF.Min(Bevel, MathF.Min(height / 2f, MathF.Min(bottom, top)));
        Vector2[] wall =
        [
            new(bottom - bevel, 0f),
            new(bottom, bevel),
            new(top, height - bevel),
            new(top - bevel, height),
        ];
        return Hole > 0f ? [.. wall, new(Hole * Taper, height), new(Hole, 0f), wall[0]] : wall;
    }
}
