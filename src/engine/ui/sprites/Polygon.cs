namespace Engine.UI;

/// <summary>Any closed figure with straight sides, such as an arrow.</summary>
public sealed class Polygon : FlatShape, ILoadedFromContent
{
    /// <summary>The corners, in design units.</summary>
    public Vector2[] Points = [];

    /// <summary>Design units grown all around, which rounds the corners.</summary>
    public float Rounding;

    public void OnLoaded() => ContentRules.Require(Points.Length >= 3, "a polygon needs at least three points");

    private protected override (Area, Func<Vector2, float>) Trace(Vector2 room) =>
        (Edges.BoundsOf(Points), point => Edges.DistanceToFigure(Points, point) - Rounding);
}
