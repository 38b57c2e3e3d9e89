namespace Engine.Physics;

/// <summary>A ball that grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In the object's own units.</summary>
    [Serialized]
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    private protected override (Vector3 HalfSize, float Radius) SizeAt(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
