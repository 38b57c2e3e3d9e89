namespace Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width, height and depth, in the object's own units.</summary>
    [Serialized]
    public Vector3 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector3.One;

    private protected override (Vector3 HalfSize, float Radius) SizeAt(Vector3 scale) =>
        (Vector3.Abs(Size) * scale / 2, 0);
}
