namespace Characters.Tools;

/// <summary>Names one attach point of a model.</summary>
public struct HolderReference
{
    public TransformPointType PointType;
    public Transform Holder;
}
