namespace Engine.Rendering.Shapes;

/// <summary>A strip of marking along a line of points, painted from its middle to its edges.</summary>
internal sealed class PathShape : Marking, ILoadedFromContent
{
    public Vector2[] Path = [];

    /// <summary>Width at the first point and at the last.</summary>
    public Vector2 Width = Vector2.One;

    /// <summary>Units from each bend at which it starts to curve.</summary>
    public float Round;

    public void OnLoaded() => ContentRules.Require(Path.Distinct().Count() >= 2, "a path needs at least two points");

    protected override List<Facet> CreateFacets()
    {
        var points = Array.ConvertAll(Path, point => new Vector3(point.X, 0f, point.Y));
        var middle = Polyline.Rounded(points, Round, isClosed: false);
        return FacingUp(Loft.Skin([Edge(middle, 0.5f), Row(middle, 0f), Edge(middle, -0.5f)], isClosed: false));
    }

    private Corner[] Edge(Vector3[] middle, float side)
    {
        var edge = Polyline.Offset(middle, side, isClosed: false);
        for (var i = 0; i < edge.Length; i++)
        {
            edge[i] = Vector3.Lerp(middle[i], edge[i], float.Lerp(Width.X, Width.Y, i / (edge.Length - 1f)));
        }
        return Row(edge, 1f);
    }
}
