namespace Engine.Rendering.Shapes;

/// <summary>Copies in a row, each moved, turned and scaled from the one before.</summary>
internal sealed class Repeat
{
    public int Count = 2;
    public Vector3 Step;

    /// <summary>Degrees about each axis, added for each copy.</summary>
    public Vector3 Rotation;

    public float Scale = 1f;

    public IEnumerable<Matrix4x4> Poses() =>
        Enumerable
            .Range(0, Math.Max(Count, 0))
            .Select(i =>
                Matrix4x4.CreateScale(MathF.Pow(Scale, i))
                * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(Rotation * i))
                * Matrix4x4.CreateTranslation(Step * i)
            );
}
