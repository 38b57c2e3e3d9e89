namespace Engine.Rendering.Shapes;

/// <summary>The band of sea round an outline, for the foam material to draw surf and shallows on.</summary>
internal sealed class ShoreShape : Marking
{
    // The band slopes down to the sea, so where two of them overlap the nearer shore is the one that shows.
    private const float Rise = 0.08f;

    // The surf reaches this far inside the outline, so that no gap shows under an overhanging bank.
    private const float Tuck = 0.7f;

    public Contour Shore = null!;

    /// <summary>Units from the outline to open water.</summary>
    public float Width = 2f;

    /// <summary>Units from each corner at which the outline starts to curve.</summary>
    public float Round = 0.3f;

    protected override List<Facet> CreateFacets()
    {
        var coast = Shore.Rounded(Round);
        var inner = Row(Array.ConvertAll(coast, point => point with { Y = Rise }), 0f);
        var tucked = Polyline.Offset(Array.ConvertAll(inner, corner => corner.Position), -Tuck, isClosed: true);
        var outer = Polyline.Offset(coast, Width, isClosed: true);
        return FacingUp(Loft.Skin([Row(tucked, 0f), inner, Row(outer, 1f)], isClosed: true));
    }
}
