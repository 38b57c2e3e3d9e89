namespace Engine.Rendering.Shapes;

/// <summary>Rounds and widens lines of points.</summary>
internal static class Polyline
{
    private const float DegreesPerSegment = 25f;

    // Keeps the mitre of a very sharp corner from shooting off into a spike.
    private const float LeastMitreDivisor = 0.3f;

    /// <summary>Replaces each corner by a curve that starts up to <paramref name="reach"/> before it.</summary>
    public static Vector3[] Rounded(Vector3[] points, float reach, bool isClosed)
    {
        var rounded = new List<Vector3>();
        for (var i = 0; i < points.Length; i++)
        {
            var (incoming, outgoing) = Edges(points, i, isClosed);
            var segments = (int)MathF.Round(Vectors.Angle(incoming, outgoing) / DegreesPerSegment);
            if (reach <= 0f || segments == 0)
            {
                rounded.Add(points[i]);
                continue;
            }

            var from = points[i] - incoming.Normalized() * MathF.Min(reach, incoming.Length() * 0.45f);
            var to = points[i] + outgoing.Normalized() * MathF.Min(reach, outgoing.Length() * 0.45f);
            for (var step = 0; step <= segments; step++)
            {
                var t = (float)step / segments;
                rounded.Add(Vector3.Lerp(Vector3.Lerp(from, points[i], t), Vector3.Lerp(points[i], to, t), t));
            }
        }
        return [.. rounded];
    }

    /// <summary>Moves a level line sideways, to the left as seen from above: outwards, for a clockwise outline.</summary>
    public static Vector3[] Offset(Vector3[] points, float distance, bool isClosed)
    {
        var moved = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (incoming, outgoing) = Edges(points, i, isClosed);
            var before = Vector3.Cross(incoming, Vectors.Up).Normalized();
            var after = Vector3.Cross(outgoing, Vectors.Up).Normalized();
            var mitre = (before + after) / MathF.Max(1f + Vector3.Dot(before, after), LeastMitreDivisor);
            moved[i] = points[i] + mitre * distance;
        }
        return moved;
    }

    /// <summary>The edges that arrive at and leave a point; the ends of an open line have their one edge twice.</summary>
    public static (Vector3 Incoming, Vector3 Outgoing) Edges(Vector3[] points, int index, bool isClosed)
    {
        var incoming = points[index] - points[(index + points.Length - 1) % points.Length];
        var outgoing = points[(index + 1) % points.Length] - points[index];
        return (
            isClosed || index > 0 ? incoming : outgoing,
            isClosed || index < points.Length - 1 ? outgoing : incoming
        );
    }
}
