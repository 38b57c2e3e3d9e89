/*
 * Picks the nearest or furthest of several points or components. The nearest searches all come
 * down to one index search over squared distances, and the component overloads first turn their
 * targets into positions. The furthest searches compare dot products instead, so they rank by how
 * far something lies along a direction, not by its distance from a point.
 */
namespace Quarn.UUtils;

/// <summary>Nearest and furthest searches; on a tie the earlier candidate wins.</summary>
public static partial class MathUtils
{
    public static Vector3 GetClosest(Vector3 from, Vector3[] targets) => targets[GetClosestIndex(from, targets)];

    /// <summary>
    /// Squared distances rank as plain ones do and spare the square root: from the origin, points
    /// at x = 3 and x = -2 give 9 and 4, so the result is index 1. An empty array throws.
    /// </summary>
    public static int GetClosestIndex(Vector3 from, Vector3[] targets)
    {
        ArgumentOutOfRangeException.ThrowIfZero(targets.Length);
        return Enumerable.Range(0, targets.Length).MinBy(index => SqrDistance(from, targets[index]));
    }

    public static T GetClosest<T>(Transform from, IEnumerable<T> targets)
        where T : Component => GetClosest(from, targets.ToArray());

    /// <summary>
    /// The positions keep the order of the targets, so the index found among them also fits the
    /// targets.
    /// </summary>
    public static T GetClosest<T>(Transform from, T[] targets)
        where T : Component => targets[GetClosestIndex(from.Position, [.. GetPositions(targets)])];

    /// <summary>Whichever lies further along the direction, or null if they are level.</summary>
    public static T? GetFurther<T>(Vector3 direction, T a, T b)
        where T : Component => GetFurther(direction, Vector3.Zero, a, b);

    /// <inheritdoc cref="GetFurther{T}(Vector3, T, T)"/>
    public static T? GetFurther<T>(Vector3 direction, Vector3 origin, T a, T b)
        where T : Component
    {
        var (pointA, pointB) = (a.Transform.Position, b.Transform.Position);
        if (IsFurther(direction, origin, pointA, pointB))
        {
            return a;
        }

        // Both tests are strict, so level points fail both and give null. With direction (1, 0,
        // 0), a at x = 3 and b at x = 5, the first test fails and this mirrored one returns b.
        return IsCloser(direction, origin, pointA, pointB) ? b : null;
    }

    /// <summary>
    /// An empty array gives null instead of throwing, because MaxBy does so for reference types.
    /// </summary>
    public static T? GetFurther<T>(Vector3 direction, T[] objects)
        where T : Component => objects.MaxBy(element => Vector3.Dot(direction, element.Transform.Position));

    /// <summary>
    /// The direction need not be normalised, since a positive length scales both sides alike. A
    /// zero direction makes all points level.
    /// </summary>
    public static bool IsFurther(Vector3 direction, Vector3 pointA, Vector3 pointB) =>
        Vector3.Dot(direction, pointA) > Vector3.Dot(direction, pointB);

    public static bool IsCloser(Vector3 direction, Vector3 pointA, Vector3 pointB) =>
        IsFurther(direction, pointB, pointA);

    public static bool IsFurther(Vector3 direction, Vector3 origin, Vector3 pointA, Vector3 pointB) =>
        IsFurther(direction, pointA - origin, pointB - origin);

    public static bool IsCloser(Vector3 direction, Vector3 origin, Vector3 pointA, Vector3 pointB) =>
        IsCloser(direction, pointA - origin, pointB - origin);

    public static List<Vector3> GetPositions<T>(IEnumerable<T> collection)
        where T : Component => [.. collection.Select(element => element.Transform.Position)];
}
