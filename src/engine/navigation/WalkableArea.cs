using Engine.Physics;

namespace Engine.Navigation;

/// <summary>A box whose top face is ground that routes may cross; areas that touch or overlap join up.</summary>
public sealed class WalkableArea : Volume
{
    /// <summary>Width, height and depth, in the object's own units.</summary>
    [Serialized]
    public Vector3 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector3.One;

    private protected override VolumeIndex FindIndex() => Traffic.Current.Ground.Areas;

    private protected override (Vector3 HalfSize, float Radius) SizeAt(Vector3 scale) =>
        (Vector3.Abs(Size) * scale / 2, 0);
}
