namespace Engine.Rendering.Shapes;

/// <summary>A level ring of round section, or an arc of one.</summary>
internal sealed class TorusShape : TurnedForm
{
    /// <summary>Radius of the ring and of its section.</summary>
    public Vector2 Torus;

    /// <summary>Sides of the section.</summary>
    public int Section = 6;

    public TorusShape() => Sides = 12;

    /// <remarks>Checked here, since the check of every turned form asks for its profile.</remarks>
    protected override Vector2[] Profile()
    {
        ContentRules.RequireWithin(Section, 0, ContentRules.MostSides, "a ring's number of sides of its section");
        return
        [
            .. Enumerable
                .Range(0, Math.Max(Section, 3) + 1)
                .Select(side => Loft.OnCircle(360f * side / Math.Max(Section, 3), Torus.Y))
                .Select(point => new Vector2(Torus.X + point.Z, point.X)),
        ];
    }
}
