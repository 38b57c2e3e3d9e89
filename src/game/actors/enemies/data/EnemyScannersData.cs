using Interactions.Scanners;

namespace Characters.Enemies;

/// <summary>How near the player must be for an enemy to give chase, and to attack.</summary>
public sealed class EnemyScannersData
{
    public SingleTargetScannerData ChaseScannerData = null!;
    public SingleTargetScannerData AttackScannerData = null!;
}
