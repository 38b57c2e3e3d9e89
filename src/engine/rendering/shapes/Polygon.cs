namespace Engine.Rendering.Shapes;

/// <summary>Fills flat outlines, concave ones too, with triangles.</summary>
internal static class Polygon
{
    private const float Tolerance = 1e-9f;

    /// <summary>Triangles that run the same way round as the outline, found by cutting off one corner at a time.</summary>
    public static List<Facet> Fill(Corner[] outline)
    {
        var left = outline.Where((corner, i) => corner != outline[(i + 1) % outline.Length]).ToList();
        var front = Front(Array.ConvertAll(outline, corner => corner.Position)).Normalized();
        var facets = new List<Facet>();
        for (int i = 0, misses = 0; left.Count >= 3 && misses < left.Count; i %= left.Count)
        {
            var ear = new Facet(left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count], 0);
            if (Vector3.Dot(ear.Front, front) > Tolerance && !left.Any(corner => Covers(ear, corner, front)))
            {
                facets.Add(ear);
                left.RemoveAt(i);
                misses = 0;
            }
            else
            {
                i++;
                misses++;
            }
        }
        return facets;
    }

    /// <summary>Points out of the outline's front, and is twice as long as its area.</summary>
    public static Vector3 Front(Vector3[] outline)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < outline.Length; i++)
        {
            sum += Vector3.Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);
        }
        return sum;
    }

    private static bool Covers(Facet ear, Corner corner, Vector3 front)
    {
        var (a, b, c, point) = (ear.A.Position, ear.B.Position, ear.C.Position, corner.Position);
        return point != a && point != b && point != c && IsWithin(a, b) && IsWithin(b, c) && IsWithin(c, a);

        bool IsWithin(Vector3 from, Vector3 to) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), front) >= -Tolerance;
    }
}
