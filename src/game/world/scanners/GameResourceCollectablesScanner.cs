using GameResources.Collectables;

namespace Interactions.Scanners;

/// <summary>Finds the collectables in reach that have something to give.</summary>
public sealed class GameResourceCollectablesScanner(Transform orientationTransform, AreaScannerData scannerData)
    : AreaScanner<GameResourceCollectable>(orientationTransform, scannerData)
{
    protected override bool Accepts(GameResourceCollectable item) => item.CanCollect();
}
