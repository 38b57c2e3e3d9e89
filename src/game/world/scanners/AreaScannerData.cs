namespace Interactions.Scanners;

/// <summary>The sector of a sphere that an area scanner searches.</summary>
public sealed class AreaScannerData
{
    /// <summary>Centre of the sphere, in the owner's local space.</summary>
    public Vector3 ScanLocalPoint;

    /// <summary>The layers searched.</summary>
    public LayerMask Layer;

    /// <summary>Degrees to either side of the owner's forward direction; 180 is all round.</summary>
    public float Angle;

    /// <summary>Radius of the sphere, in world units.</summary>
    public float Range;
}
