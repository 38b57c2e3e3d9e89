namespace Engine.UI;

/// <summary>A star with one tip straight up; with many tips, a burst or a rosette.</summary>
public sealed class Star : FlatShape, ILoadedFromContent
{
    public int Tips = 5;

    /// <summary>Design units to a tip; as large as fits unless given.</summary>
    public float? Radius;

    /// <summary>How far out the notches between the tips lie, as a share of the radius.</summary>
    public float Notch = 0.5f;

    /// <summary>Design units of rounding at the tips.</summary>
    public float Rounding;

    public void OnLoaded() => ContentRules.RequireWithin(Tips, 2, ContentRules.MostSides, "a star's number of tips");

    private protected override (Area, Func<Vector2, float>) Trace(Vector2 room)
    {
        var radius = Radius ?? RadiusWithin(room);
        var corners = new Vector2[2 * Tips];
        for (var i = 0; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / Tips);
            corners[i] = new Vector2(sin, cos) * (radius - Rounding) * (i % 2 == 0 ? 1 : Notch);
        }

        return (Around(new Vector2(radius)), point => Edges.DistanceToFigure(corners, point) - Rounding);
    }
}
