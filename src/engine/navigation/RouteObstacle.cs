using Engine.Physics;

namespace Engine.Navigation;

/// <summary>A box or circle on the ground plan that routes keep clear of while it is enabled, at whatever height.</summary>
public sealed class RouteObstacle : Volume
{
    /// <summary>Width, height and depth of the box, in the object's own units.</summary>
    [Serialized]
    public Vector3 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector3.One;

    /// <summary>Above zero, the obstacle is a circle of this radius instead of a box.</summary>
    [Serialized]
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    }

    private protected override VolumeIndex FindIndex() => Traffic.Current.Ground.Obstacles;

    private protected override (Vector3 HalfSize, float Radius) SizeAt(Vector3 scale) =>
        Radius > 0 ? (Vector3.Zero, Radius * MathF.Max(scale.X, scale.Z)) : (Vector3.Abs(Size) * scale / 2, 0);
}
