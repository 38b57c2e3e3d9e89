namespace Quarn.UUtils;

/// <summary>Centres, segments, triangles and windows of angles, which are in degrees.</summary>
public static partial class MathUtils
{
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

    /// <summary>Tests the point as projected onto the triangle's plane; edges and corners count as inside.</summary>
    public static bool IsPointInsideTriangle(Vector3 point, Triangle triangle)
    {
        var edge1 = triangle.PointB - triangle.PointA;
        var edge2 = triangle.PointC - triangle.PointA;
        var offset = point - triangle.PointA;
        var (d11, d12, d22) = (edge1.LengthSquared(), Vector3.Dot(edge1, edge2), edge2.LengthSquared());
        var (w1, w2) = (Vector3.Dot(offset, edge1), Vector3.Dot(offset, edge2));

        // A triangle without area makes both weights infinite or not a number, and so fails the test below.
        var inverse = 1 / (d11 * d22 - d12 * d12);
        var u = (w1 * d22 - d12 * w2) * inverse;
        var v = (d11 * w2 - w1 * d12) * inverse;
        return u >= 0 && v >= 0 && u + v <= 1;
    }

    /// <summary>The whole turns, in degrees, that bring a window within half a turn of the angle.</summary>
    private static float WholeTurnsToward(float angle, float min, float max) =>
        360 * MathF.Floor((angle - ((min + max) / 2 - 180)) / 360);
}
