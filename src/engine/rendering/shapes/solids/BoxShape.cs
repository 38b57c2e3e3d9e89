namespace Engine.Rendering.Shapes;

/// <summary>A centred box, which may be bevelled and narrow towards its top.</summary>
internal sealed class BoxShape : Form, ILoadedFromContent
{
    public Vector3 Box;

    /// <summary>Units cut off every edge.</summary>
    public float Bevel;

    /// <summary>Width and depth of the top as shares of the bottom's.</summary>
    public Vector2 Taper = Vector2.One;

    /// <summary>Units along x and z that the top is shifted.</summary>
    public Vector2 Lean;

    public void OnLoaded() =>
        ContentRules.Require(Box is { X: > 0f, Y: > 0f, Z: > 0f }, "a box needs three sizes above 0");

    protected override List<Facet> CreateFacets()
    {
        var half = Box / 2f;
        var bevel = MathF.Min(Bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return Loft.Solid([
            Ring(-half.Y, bevel, 0f),
            Ring(bevel - half.Y, bevel, bevel),
            Ring(half.Y - bevel, bevel, bevel),
            Ring(half.Y, bevel, 0f),
        ]);
    }

    private Vector3[] Ring(float y, float inset, float chamfer)
    {
        var (x, z) = (Box.X / 2f - inset, Box.Z / 2f - inset);
        var (outerX, outerZ) = (x + chamfer, z + chamfer);
        Vector2[] side = [new(x, outerZ), new(outerX, z), new(outerX, -z), new(x, -outerZ)];
        var height = y / Box.Y + 0.5f;
        return
        [
            .. side.Concat(side.Select(point => -point))
                .Select(point => point * Vector2.Lerp(Vector2.One, Taper, height) + Lean * height)
                .Select(point => new Vector3(point.X, y, point.Y)),
        ];
    }
}
