namespace Engine.Maths;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
