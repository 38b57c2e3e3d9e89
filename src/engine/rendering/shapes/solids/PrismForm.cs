namespace Engine.Rendering.Shapes;

/// <summary>A solid made by giving an outline thickness.</summary>
internal abstract class PrismForm : Form
{
    /// <summary>Units from each corner of the outline at which it starts to curve.</summary>
    public float Round;

    /// <summary>Units cut off the edges of both ends.</summary>
    public float Bevel;

    /// <summary>Size of the far end as a share of the near one's.</summary>
    public float Taper = 1f;

    /// <summary>The rings of an upright prism from height 0.</summary>
    protected List<Vector3[]> Rings(Contour contour, float height)
    {
        var outline = contour.Rounded(Round);
        var bevel = MathF.Min(Bevel, height / 2f);
        var inset = Polyline.Offset(outline, -bevel, isClosed: true);
        return [Ring(inset, 0f), Ring(outline, bevel), Ring(outline, height - bevel), Ring(inset, height)];

        Vector3[] Ring(Vector3[] points, float y) =>
            Array.ConvertAll(points, point => (point * float.Lerp(1f, Taper, y / height)) with { Y = y });
    }
}
