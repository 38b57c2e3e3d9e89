namespace Engine.Maths;

/// <summary>Directions of the left-handed world, and what System.Numerics leaves out.</summary>
public static class Vectors
{
    public static Vector3 Right => Vector3.UnitX;

    public static Vector3 Up => Vector3.UnitY;

    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        var length = vector.Length();
        return length > 1e-5f ? vector / length : Vector3.Zero;
    }

    /// <summary>The vector as seen from above, without its height.</summary>
    public static Vector3 Flattened(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>The way to a point as seen from above, which is how routes are measured.</summary>
    public static Vector3 LevelOffsetTo(this Vector3 from, Vector3 to) => (to - from).Flattened();

    public static float LevelDistanceTo(this Vector3 from, Vector3 to) => from.LevelOffsetTo(to).Length();

    public static bool IsNearlyZero(this Vector3 vector) => vector.LengthSquared() < 9.9999994e-11f;

    /// <summary>Degrees between two directions; 0 when either has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * Scalar.ToDegrees;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var distance = Vector3.Distance(current, target);
        return distance <= maxStep ? target : current + (target - current) * (maxStep / distance);
    }
}
