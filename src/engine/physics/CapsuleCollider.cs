namespace Engine.Physics;

/// <summary>A post with round ends, along its object's up axis.</summary>
public class CapsuleCollider : Collider
{
    /// <summary>In the object's own units.</summary>
    [Serialized]
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip, in the object's own units.</summary>
    [Serialized]
    public float Height
    {
        get;
        set => Resize(ref field, value);
    } = 2;

    private protected sealed override (Vector3 HalfSize, float Radius) SizeAt(Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return (Vectors.Up * MathF.Max(0, Height * scale.Y / 2 - radius), radius);
    }
}
