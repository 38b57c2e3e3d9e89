/*
 * Reduces corner lists to bounds and distances; both distance methods keep the smallest
 * DistanceToEdge, and the closed figure also joins last corner to first and signs the result.
 */
namespace Engine.UI;

/// <summary>Measures against lists of corners.</summary>
internal static class Edges
{
    /// <summary>
    /// Without a seed, Aggregate throws on an empty list.
    /// </summary>
    public static Area BoundsOf(Vector2[] corners) =>
        new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));

    /// <summary>The distance to the open line through the corners.</summary>
    public static float DistanceToLine(Vector2[] corners, Vector2 point)
    {
        // Stays the result when fewer than two corners are given.
        var nearest = float.MaxValue;
        for (var i = 1; i < corners.Length; i++)
        {
            nearest = MathF.Min(nearest, DistanceToEdge(corners[i - 1], corners[i], point));
        }

        return nearest;
    }

    /// <summary>The distance outside the closed figure through the corners; negative inside.</summary>
    public static float DistanceToFigure(Vector2[] corners, Vector2 point)
    {
        var nearest = float.MaxValue;
        var isInside = false;
        var from = corners[^1];
        foreach (var to in corners)
        {
            nearest = MathF.Min(nearest, DistanceToEdge(from, to, point));
            // Each edge crossed towards +x flips the answer. Level edges fail this test, so the
            // division below never meets zero.
            if (from.Y > point.Y != to.Y > point.Y)
            {
                isInside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            }

            from = to;
        }

        return isInside ? -nearest : nearest;
    }

    private static float DistanceToEdge(Vector2 from, Vector2 to, Vector2 point)
    {
        var edge = to - from;
        // Equal corners would give 0/0. Clamping stops at the ends: from (0,0) to (4,0), point
        // (7,4) gives 1.75, so 1, and distance 5.
        var along = edge == Vector2.Zero ? 0 : Scalar.Clamp01(Vector2.Dot(point - from, edge) / edge.LengthSquared());
        return Vector2.Distance(point, from + edge * along);
    }
}
