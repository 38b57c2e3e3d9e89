namespace Engine.Rendering.Shapes;

/// <summary>A marking of any outline.</summary>
internal sealed class PatchShape : Marking
{
    public Contour Patch = null!;

    /// <summary>Units from each corner at which the outline starts to curve.</summary>
    public float Round;

    protected override List<Facet> CreateFacets() => FacingUp(Polygon.Fill(Row(Patch.Rounded(Round), 0f)));
}
