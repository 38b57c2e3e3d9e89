namespace Interactions.Scanners;

/// <summary>The reach of a single-target scanner.</summary>
public sealed class SingleTargetScannerData
{
    /// <summary>World units; the target must be strictly nearer.</summary>
    public float ScanDistance;
}
