namespace Engine.Rendering.Shapes;

/// <summary>Stretches a skin over a series of rings, which is how every form gets its triangles.</summary>
internal static class Loft
{
    /// <summary>A closed solid that faces outwards whichever way its rings run, painted from its bottom to its top.</summary>
    public static List<Facet> Solid(IReadOnlyList<Vector3[]> rings)
    {
        var bottom = rings.Min(ring => ring.Min(point => point.Y));
        var top = rings.Max(ring => ring.Max(point => point.Y));
        var corners = rings.Select(ring => Array.ConvertAll(ring, ToCorner)).ToList();
        var facets = Skin(corners, isClosed: true);
        if (!rings[0].SequenceEqual(rings[^1]))
        {
            facets.AddRange(Polygon.Fill(corners[0]).Select(end => end with { Face = -1, IsEnd = true }));
            facets.AddRange(Polygon.Fill(corners[^1]).Select(end => end.Flipped with { Face = -2, IsEnd = true }));
        }

        var volume = facets.Sum(facet => Vector3.Dot(facet.A.Position, facet.Front));
        return volume < 0f ? facets.ConvertAll(facet => facet.Flipped) : facets;

        Corner ToCorner(Vector3 point) => new(point, new Vector2(0f, Scalar.InverseLerp(bottom, top, point.Y)));
    }

    /// <summary>The bands between neighbouring rings; each ring's last point joins its first if they are closed.</summary>
    public static List<Facet> Skin(IReadOnlyList<Corner[]> rings, bool isClosed)
    {
        var facets = new List<Facet>();
        for (var band = 1; band < rings.Count; band++)
        {
            var (near, far) = (rings[band - 1], rings[band]);
            for (var i = 0; i < (isClosed ? near.Length : near.Length - 1); i++)
            {
                var next = (i + 1) % near.Length;
                var face = facets.Count;
                facets.Add(new Facet(near[i], far[i], near[next], face));
                facets.Add(new Facet(near[next], far[i], far[next], face));
            }
        }
        return facets;
    }

    /// <summary>The point at an angle round the y axis, clockwise from +z as seen from above.</summary>
    public static Vector3 OnCircle(float degrees, float radius, float height = 0f)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new Vector3(sin * radius, height, cos * radius);
    }
}
