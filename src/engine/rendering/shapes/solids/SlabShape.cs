namespace Engine.Rendering.Shapes;

/// <summary>A ground plan raised to a height, standing on its position.</summary>
internal sealed class SlabShape : PrismForm, ILoadedFromContent
{
    public Contour Slab = null!;
    public float Height = 1f;

    public void OnLoaded() => ContentRules.Require(Height > 0f, "a slab needs a height above 0");

    protected override List<Facet> CreateFacets() => Loft.Solid(Rings(Slab, Height));
}
