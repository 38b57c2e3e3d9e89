namespace Engine.Rendering.Shapes;

/// <summary>An upright outline given depth, half in front of its position and half behind.</summary>
internal sealed class ExtrudeShape : PrismForm, ILoadedFromContent
{
    public Contour Extrude = null!;
    public float Depth = 0.1f;

    public void OnLoaded() => ContentRules.Require(Depth > 0f, "an extrusion needs a depth above 0");

    protected override List<Facet> CreateFacets() =>
        Loft.Solid(
            Rings(Extrude, Depth)
                .ConvertAll(ring =>
                    Array.ConvertAll(ring, point => new Vector3(point.X, point.Z, point.Y - Depth / 2f))
                )
        );
}
