namespace Engine.Physics;

/// <summary>How something lies to a shape's surface.</summary>
/// <param name="Distance">World units to the surface; zero or less inside.</param>
/// <param name="Normal">The way out of the shape; zero deep inside it, where there is no one way.</param>
internal readonly record struct Gap(float Distance, Vector3 Normal)
{
    public static Gap Boundless => new(float.PositiveInfinity, Vector3.Zero);
}
