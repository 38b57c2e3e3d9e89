namespace Engine.Rendering.Shapes;

/// <summary>An upright, centred rectangle that shows its material's texture to whoever looks along +z.</summary>
internal sealed class QuadShape : Form
{
    /// <summary>Width and height.</summary>
    public Vector2 Quad = Vector2.One;

    public QuadShape() => (Shadow, Shade) = (false, 0f);

    protected override bool IsClosed => false;

    protected override List<Facet> CreateFacets() =>
        Loft.Skin(
            [
                [At(0f, 0f), At(1f, 0f)],
                [At(0f, 1f), At(1f, 1f)],
            ],
            isClosed: false
        );

    private Corner At(float u, float v) =>
        new(new Vector3((u - 0.5f) * Quad.X, (v - 0.5f) * Quad.Y, 0f), new Vector2(u, v));
}
