namespace Engine.Maths;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = degrees * Scalar.ToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The Euler angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var (right, up, forward) = (
            rotation.Rotate(Vectors.Right),
            rotation.Rotate(Vectors.Up),
            rotation.Rotate(Vectors.Forward)
        );
        var level = new Vector2(forward.X, forward.Z).Length();
        var pitch = MathF.Atan2(-forward.Y, level);

        // Looking straight up or down, yaw and roll are the same turn; yaw takes all of it.
        var (yaw, roll) =
            level > 1e-4f
                ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y))
                : (MathF.Atan2(-right.Z, right.X), 0);
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians) => (radians * Scalar.ToDegrees + 360) % 360;
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        axis.IsNearlyZero()
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Scalar.ToRadians);

    /// <summary>The rotation that faces along a direction; none for a direction without length.</summary>
    public static Quaternion Look(Vector3 forward, Vector3? up = null)
    {
        if (forward.IsNearlyZero())
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up ?? Vectors.Up, z).Normalized();
        if (x == Vector3.Zero)
        {
            return FromTo(Vectors.Forward, z);
        }

        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (axis.IsNearlyZero())
        {
            // Parallel directions leave the axis open: any perpendicular one will do.
            axis = Vector3.Cross(from, MathF.Abs(from.Normalized().X) < 0.9f ? Vectors.Right : Vectors.Up);
        }

        return AroundAxis(axis, Vectors.Angle(from, to));
    }

    /// <summary>Degrees of the shortest turn between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.ToDegrees;
    }

    /// <summary>Never leaves the turn between its ends.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(t)));
}
