/*
 * Compares the distance between two transforms with the configured reach at each UpdateScan and
 * keeps the answer in Detected, which is false until the first scan.
 */
using Quarn.UUtils;

namespace Interactions.Scanners;

/// <summary>Tells whether one given <typeparamref name="T"/> is near.</summary>
public sealed class SingleTargetScanner<T>(Transform origin, Transform target, SingleTargetScannerData data) : IScanner
    where T : Component
{
    private readonly Transform _origin = origin;
    private readonly Transform _target = target;
    private readonly SingleTargetScannerData _data = data;

    public bool Detected { get; private set; }

    public void UpdateScan() => Detected = MathUtils.InRange(_origin.Position, _target.Position, _data.ScanDistance);
}
