/*
 * Each UpdateScan asks the physics engine for the colliders in a sphere, then keeps the components
 * that pass the sector test and Accepts. The results stand until the next scan, and Detected only
 * reports whether there are any. Subclasses narrow the search by overriding Accepts.
 */
using Core.Helpers;
using Engine.Physics;

namespace Interactions.Scanners;

/// <summary>Finds the objects that carry a <typeparamref name="T"/> and a collider within a sector in front of its owner.</summary>
public class AreaScanner<T>(Transform orientationTransform, AreaScannerData scannerData) : IScanner
    where T : Component
{
    private readonly Transform _orientationTransform = orientationTransform;
    private readonly AreaScannerData _scannerData = scannerData;
    private readonly List<Collider> _overlaps = [];
    private readonly List<T> _foundItems = [];

    public bool Detected => _foundItems.Count > 0;

    public void UpdateScan()
    {
        _foundItems.Clear();
        var scanPoint = _orientationTransform.ToWorld(_scannerData.ScanLocalPoint);
        Queries.OverlapSphere(scanPoint, _scannerData.Range, _scannerData.Layer, _overlaps);

        foreach (var collider in _overlaps)
        {
            // An item with several colliders in reach is listed once. The angle is taken to each
            // collider's own position, so one of them inside the sector is enough.
            if (
                IsInSector(collider.Transform.Position - scanPoint)
                && collider.Find<T>() is { } item
                && !_foundItems.Contains(item)
                && Accepts(item)
            )
            {
                _foundItems.Add(item);
            }
        }
    }

    /// <summary>The scanner's own list, which the next update rewrites.</summary>
    public List<T> GetItems() => _foundItems;

    protected virtual bool Accepts(T item) => true;

    /// <summary>
    /// Height is dropped from the offset before measuring. The limit applies to either side, so an
    /// Angle of 45 opens a sector of 90 degrees.
    /// </summary>
    private bool IsInSector(Vector3 offset) =>
        Vectors.Angle(offset.WithY(0f), _orientationTransform.Forward) <= _scannerData.Angle;
}
