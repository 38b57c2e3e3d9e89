using Engine.Physics;

namespace Quarn.UUtils;

/// <summary>Interpolation along points, even spacing, flight paths and smoothed turning.</summary>
public static partial class MathUtils
{
    private const int MAX_SPACED_POINTS = 101;

    /// <summary>How far along the way from a to b the value lies, not clamped; 0 if a equals b.</summary>
    public static float InverseLerpVector3(Vector3 a, Vector3 b, Vector3 value)
    {
        var length = SqrDistance(a, b);
        return length == 0 ? 0 : Vector3.Dot(b - a, value - a) / length;
    }

    /// <inheritdoc cref="InverseLerpVector3"/>
    public static float InverseLerpVector2(Vector2 a, Vector2 b, Vector2 value) =>
        InverseLerpVector3(new(a, 0), new(b, 0), new(value, 0));

    /// <summary>Travels the points in order, each leg taking an equal share of the time whatever its length.</summary>
    public static Vector3 LerpOverPositions(Vector3[] positions, float time)
    {
        if (positions.Length < 2)
        {
            return Vector3.Zero;
        }

        var travelled = Scalar.Clamp01(time) * (positions.Length - 1);
        var next = Math.Max(1, (int)MathF.Ceiling(travelled));
        return Vector3.Lerp(positions[next - 1], positions[next], travelled - (next - 1));
    }

    public static Vector3 LerpOverPositions<T>(T[] objects, float time)
        where T : Component => LerpOverPositions(GetPositions(objects).ToArray(), time);

    /// <summary>Negative when <paramref name="to"/> is above <paramref name="from"/>.</summary>
    public static int GetPointsCountBetweenAxis(float from, float to, float spacing) =>
        RoundToInt((from - to) / spacing);

    public static int GetPointsCountBetweenPositions(Vector3 from, Vector3 to, float spacing) =>
        RoundToInt(Vector3.Distance(from, to) / spacing);

    /// <summary>
    /// Points roughly <paramref name="spacing"/> apart, leaving out the start and ending on the end. A spacing too small
    /// for the distance gives no more points than <see cref="GetFromToPositions"/> does, spread evenly over the way.
    /// </summary>
    public static List<Vector3> LerpFromToPositions(Vector3 from, Vector3 to, float spacing)
    {
        var count = spacing > 0 ? Math.Min(GetPointsCountBetweenPositions(from, to, spacing), MAX_SPACED_POINTS) : 0;
        return [.. Enumerable.Range(1, count).Select(i => Vector3.Lerp(from, to, (float)i / count))];
    }

    /// <summary>Points exactly <paramref name="spacing"/> apart, leaving out the start and ending at or past the end.</summary>
    public static List<Vector3> GetFromToPositions(Vector3 from, Vector3 to, float spacing)
    {
        var direction = (to - from).Normalized();
        var points = new List<Vector3>();
        var point = from;
        while (Vector3.Dot(direction, to - point) > 0 && points.Count < MAX_SPACED_POINTS)
        {
            point += direction * spacing;
            points.Add(point);
        }

        return points;
    }

    /// <summary>The launch velocity that lands a falling body on the target after <paramref name="time"/> seconds.</summary>
    public static Vector3 Velocity(Vector3 origin, Vector3 target, float time) =>
        (target - origin) / time + Vectors.Up * (WalkingBody.Gravity * 0.5f * time);

    /// <summary>A point of an arc that peaks <paramref name="height"/> above the middle of the straight line.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, Scalar.Clamp01(t)) + Vectors.Up * (4 * height * t * (1 - t));

    /// <summary>The rotation that looks from <paramref name="to"/> back towards <paramref name="from"/>.</summary>
    public static Quaternion LookRotation(Vector3 from, Vector3 to) => Rotations.Look(from - to);

    /// <summary>One frame of smoothed turning, each Euler angle going the short way round to the target's.</summary>
    public static Quaternion SmoothDampQuaternion(
        Quaternion current,
        Quaternion target,
        ref Vector3 velocity,
        float smoothTime
    )
    {
        var (from, to) = (current.ToEuler(), target.ToEuler());
        return Rotations.FromEuler(
            new Vector3(
                SmoothDampAngle(from.X, to.X, ref velocity.X, smoothTime),
                SmoothDampAngle(from.Y, to.Y, ref velocity.Y, smoothTime),
                SmoothDampAngle(from.Z, to.Z, ref velocity.Z, smoothTime)
            )
        );
    }

    private static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime) =>
        Scalar.SmoothDamp(current, current + Scalar.DeltaAngle(current, target), ref velocity, smoothTime, Clock.Delta);
}
