using Engine.Physics;

namespace Quarn.UUtils;

/// <summary>General operations that fit none of the other utilities.</summary>
public static class GUtils
{
    /// <summary>Where a ray first hits, or the zero vector on a miss.</summary>
    public static Vector3 GetRaycastPoint(Vector3 origin, Vector3 direction, LayerMask mask) =>
        Queries.Raycast(new Ray(origin, direction.Normalized()), PhysicsUtils.RAY_LENGTH, mask, out var hit)
            ? hit.Point
            : Vector3.Zero;

    /// <inheritdoc cref="GetRaycastPoint(Vector3, Vector3, LayerMask)"/>
    public static Vector3 GetRaycastPoint(Vector3 origin, Vector3 direction) =>
        GetRaycastPoint(origin, direction, LayerMask.All);

    /// <summary>A random number that is neither 0 nor one of the given ones.</summary>
    public static int GenerateUniqueId(IEnumerable<int> ids)
    {
        HashSet<int> taken = [0, .. ids];
        int id;
        do
        {
            id = Dice.Game.Range(int.MinValue, int.MaxValue);
        } while (taken.Contains(id));

        return id;
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
