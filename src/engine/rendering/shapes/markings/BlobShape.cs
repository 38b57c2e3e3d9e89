namespace Engine.Rendering.Shapes;

/// <summary>A round marking, painted from its centre to its rim.</summary>
internal sealed class BlobShape : Marking, ILoadedFromContent
{
    /// <summary>Radius along x and z.</summary>
    public Vector2 Blob;

    public int Sides = 12;

    public void OnLoaded() => ContentRules.RequireWithin(Sides, 3, ContentRules.MostSides, "a blob's number of sides");

    protected override List<Facet> CreateFacets()
    {
        var radii = new Vector3(Blob.X, 0f, Blob.Y);
        var rim = Enumerable.Range(0, Sides).Select(side => Loft.OnCircle(360f * side / Sides, 1f) * radii).ToArray();
        return FacingUp(Loft.Skin([Row(new Vector3[Sides], 0f), Row(rim, 1f)], isClosed: true));
    }
}
