/*
 * Builds new vectors and rotations from the components of given ones, which stay unchanged.
 * Subtracting from a rotation's component adds the negated value, and adding goes through the
 * matching With method. These work on the four raw quaternion numbers, not on angles, and do not
 * normalise the result, so it may no longer have unit length. ToQuaternionEuler is the one that
 * takes degrees.
 */
namespace Quarn.UUtils.Extensions;

/// <summary>Operations on the components of vectors and on the raw components of rotations.</summary>
public static partial class UExtensions
{
    public static Vector3 ToVector3WithYToZ(this Vector2 v) => new(v.X, 0, v.Y);

    public static Vector3 ToVector3(this Vector2 v) => new(v, 0);

    /// <summary>
    /// Y is copied, not moved: (1, 2, 3) becomes (1, 2, 2).
    /// </summary>
    public static Vector3 WithYToZ(this Vector3 v) => v with { Z = v.Y };

    /// <summary>
    /// A component of 0 gives 0, not 1, and NaN makes MathF.Sign throw.
    /// </summary>
    public static Vector3 Sign(this Vector3 v) => new(MathF.Sign(v.X), MathF.Sign(v.Y), MathF.Sign(v.Z));

    public static Vector3 ScaleWith(this Vector3 v, Vector3 with) => v * with;

    public static Vector2 ScaleWith(this Vector2 v, Vector2 with) => v * with;

    /// <summary>Divides component by component, leaving alone those whose divisor is 0.</summary>
    public static Vector3 Divide(this Vector3 v, Vector3 with) =>
        new(DivideOrKeep(v.X, with.X), DivideOrKeep(v.Y, with.Y), DivideOrKeep(v.Z, with.Z));

    /// <inheritdoc cref="Divide(Vector3, Vector3)"/>
    public static Vector2 Divide(this Vector2 v, Vector2 with) =>
        new(DivideOrKeep(v.X, with.X), DivideOrKeep(v.Y, with.Y));

    public static Quaternion WithX(this Quaternion q, float value) => q with { X = value };

    public static Quaternion WithY(this Quaternion q, float value) => q with { Y = value };

    public static Quaternion WithZ(this Quaternion q, float value) => q with { Z = value };

    public static Quaternion WithW(this Quaternion q, float value) => q with { W = value };

    public static Quaternion AddX(this Quaternion q, float value) => q.WithX(q.X + value);

    public static Quaternion AddY(this Quaternion q, float value) => q.WithY(q.Y + value);

    public static Quaternion AddZ(this Quaternion q, float value) => q.WithZ(q.Z + value);

    public static Quaternion AddW(this Quaternion q, float value) => q.WithW(q.W + value);

    public static Quaternion SubtractX(this Quaternion q, float value) => q.AddX(-value);

    public static Quaternion SubtractY(this Quaternion q, float value) => q.AddY(-value);

    public static Quaternion SubtractZ(this Quaternion q, float value) => q.AddZ(-value);

    public static Quaternion SubtractW(this Quaternion q, float value) => q.AddW(-value);

    /// <summary>
    /// Adds component by component and leaves W alone; this does not combine two rotations.
    /// </summary>
    public static Quaternion AddValues(this Quaternion q, Vector3 v) => q + new Quaternion(v, 0);

    public static Quaternion ToQuaternionEuler(this Vector3 degrees) => Rotations.FromEuler(degrees);

    /// <summary>
    /// Keeps a zero divisor from giving infinity or NaN: (6, 4) divided by (0, 2) gives (6, 2).
    /// </summary>
    private static float DivideOrKeep(float value, float divisor) => divisor == 0 ? value : value / divisor;
}
