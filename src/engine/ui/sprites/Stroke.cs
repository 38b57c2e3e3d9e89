namespace Engine.UI;

/// <summary>A thick line with round ends and joints, such as a tick.</summary>
public sealed class Stroke : FlatShape, ILoadedFromContent
{
    /// <summary>The points that it passes through, in design units.</summary>
    public Vector2[] Points = [];

    /// <summary>Design units across the line.</summary>
    public float Thickness = 8;

    public void OnLoaded() => ContentRules.Require(Points.Length >= 2, "a stroke needs at least two points");

    private protected override (Area, Func<Vector2, float>) Trace(Vector2 room) =>
        (Edges.BoundsOf(Points), point => Edges.DistanceToLine(Points, point) - Thickness / 2);
}
