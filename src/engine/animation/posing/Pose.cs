namespace Engine.Animation;

/// <summary>How far one part is moved, turned and scaled from its rest.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Pose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);
}
