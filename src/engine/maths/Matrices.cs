namespace Engine.Maths;

/// <summary>The matrices that System.Numerics leaves out.</summary>
public static class Matrices
{
    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix4x4 Placing(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }
}
