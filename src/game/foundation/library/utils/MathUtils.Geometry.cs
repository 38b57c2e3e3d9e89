namespace Quarn.UUtils;

/// <summary>Centres, segments, triangles and windows of angles, which are in degrees.</summary>
public static partial class MathUtils
{
    /// <summary>A triangle lower than this share of its largest coordinate is taken to have no area.</summary>
    private const float FLAT_TRIANGLE_HEIGHT = 1e-6f;

    /// <summary>The centre of the box around the points, which is not their mean.</summary>
    public static Vector3 GetCenterPoint(Vector3[] points) =>
        points.Length == 0
            ? Vector3.Zero
            : new Bounds(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max)).Center;

    public static Vector3 GetCenterPoint<T>(IEnumerable<T> objects)
        where T : Component => GetCenterPoint(GetPositions(objects).ToArray());

    /// <summary>Keeps a position inside a box; a box without size sets no limit.</summary>
    public static Vector3 ClampWithBounds(Vector3 position, Bounds bounds) =>
        bounds.Size.IsNearlyZero() ? position : Vector3.Clamp(position, bounds.Min, bounds.Max);

    /// <summary>The foot of the perpendicular on the endless line through the segment.</summary>
    public static Vector3 ProjectPointBetween(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd) =>
        segmentStart + (segmentEnd - segmentStart) * InverseLerpVector3(segmentStart, segmentEnd, point);

    /// <summary>Pulls a point that has overshot a segment back to the nearer end.</summary>
    public static Vector3 ClampProjection(Vector3 point, Vector3 start, Vector3 end)
    {
        var length = SqrDistance(start, end);
        var toStart = SqrDistance(point, start);
        var toEnd = SqrDistance(point, end);
        if (toStart <= length && toEnd <= length)
        {
            return point;
        }

        return toEnd < toStart ? end : start;
    }

    /// <summary>The nearest point of a segment.</summary>
    public static Vector3 ClampPointBetween(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd) =>
        ClampProjection(ProjectPointBetween(point, segmentStart, segmentEnd), segmentStart, segmentEnd);

    public static float ClampAngle(float angle, float min, float max)
    {
        var shift = WholeTurnsToward(angle, min, max);
        return angle < min + shift ? min + shift : MathF.Min(angle, max + shift);
    }

    public static bool IsAngleOutOfRange(float angle, float min, float max)
    {
        var shift = WholeTurnsToward(angle, min, max);
        return angle > max + shift || angle < min + shift;
    }

    /// <summary>
    /// Tests the point as projected onto the triangle's plane; edges and corners count as inside, and a flat triangle
    /// holds nothing.
    /// </summary>
    public static bool IsPointInsideTriangle(Vector3 point, Triangle triangle)
    {
        var edge1 = triangle.PointB - triangle.PointA;
        var edge2 = triangle.PointC - triangle.PointA;
        if (IsFlat(triangle, edge1, edge2))
        {
            return false;
        }

        var offset = point - triangle.PointA;
        var (d11, d12, d22) = (edge1.LengthSquared(), Vector3.Dot(edge1, edge2), edge2.LengthSquared());
        var (w1, w2) = (Vector3.Dot(offset, edge1), Vector3.Dot(offset, edge2));
        var inverse = 1 / (d11 * d22 - d12 * d12);
        var u = (w1 * d22 - d12 * w2) * inverse;
        var v = (d11 * w2 - w1 * d12) * inverse;
        return u >= 0 && v >= 0 && u + v <= 1;
    }

    // Corners in one line seldom stay in one once they are rounded, and the weights above then come out as noise that
    // finds points inside; so a triangle is flat while its height is within a few rounding steps of its coordinates.
    private static bool IsFlat(Triangle triangle, Vector3 edge1, Vector3 edge2)
    {
        var longestEdge = MathF.Sqrt(
            MathF.Max(
                MathF.Max(edge1.LengthSquared(), edge2.LengthSquared()),
                (triangle.PointC - triangle.PointB).LengthSquared()
            )
        );
        var reach = Vector3.Max(
            Vector3.Max(Vector3.Abs(triangle.PointA), Vector3.Abs(triangle.PointB)),
            Vector3.Abs(triangle.PointC)
        );

        // Twice the area is the longest edge times the least height.
        return Vector3.Cross(edge1, edge2).Length()
            <= FLAT_TRIANGLE_HEIGHT * longestEdge * MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z));
    }

    /// <summary>The whole turns, in degrees, that bring a window within half a turn of the angle.</summary>
    private static float WholeTurnsToward(float angle, float min, float max) =>
        360 * MathF.Floor((angle - ((min + max) / 2 - 180)) / 360);
}
