using Characters.Enemies;

namespace Interactions.Scanners;

/// <summary>Finds the enemies in reach.</summary>
public sealed class EnemiesScanner(Transform orientationTransform, AreaScannerData scannerData)
    : AreaScanner<Enemy>(orientationTransform, scannerData);
