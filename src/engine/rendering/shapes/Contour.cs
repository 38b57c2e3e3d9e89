namespace Engine.Rendering.Shapes;

/// <summary>A closed, level outline, written as its points or as the two sides of a centred rectangle.</summary>
internal sealed class Contour : IContentValue<Contour>
{
    private readonly Vector3[] _points;

    private Contour(Vector3[] points) => _points = points;

    public static Contour Read(ContentNode node, ContentReader reader)
    {
        var pairs =
            node.IsList && node.Items.Any(item => item.IsList)
                ? reader.Read<Vector2[]>(node)
                : Rectangle(reader.Read<Vector2>(node) / 2f);
        var points = Array.ConvertAll(pairs, pair => new Vector3(pair.X, 0f, pair.Y));
        points = [.. points.Where((point, i) => point != points[(i + 1) % points.Length])];
        var area = Polygon.Front(points).Y;
        if (area == 0f)
        {
            throw node.Error("expected an outline that encloses an area: three points or more, or a width and a depth");
        }
        if (area < 0f)
        {
            Array.Reverse(points);
        }
        return new Contour(points);
    }

    /// <summary>The points at height 0, clockwise as seen from above.</summary>
    public Vector3[] Rounded(float reach) => Polyline.Rounded(_points, reach, isClosed: true);

    private static Vector2[] Rectangle(Vector2 half) =>
        [half, half with { Y = -half.Y }, -half, half with { X = -half.X }];
}
