/*
 * Finds the player and builds two scanners from the enemy's transform to the player's, which
 * differ only in their data. The scanners and Target are null until Initialize has run.
 */
using Characters.Player;
using Engine.Injection;
using Interactions.Scanners;

namespace Characters.Enemies;

/// <summary>An enemy's senses: whether the player is near enough to chase, and to attack.</summary>
public sealed class EnemyScanners : Component
{
    private PlayerProvider _playerProvider = null!;
    private EnemyScannersData _scannersData = null!;

    public IScanner ChaseRangeScanner { get; private set; } = null!;

    public IScanner AttackRangeScanner { get; private set; } = null!;

    public PlayerCharacter Target { get; private set; } = null!;

    [Inject]
    public void Construct(PlayerProvider playerProvider, EnemyScannersData scannersData)
    {
        _playerProvider = playerProvider;
        _scannersData = scannersData;
    }

    public void Initialize()
    {
        // Must come first, as CreateScanner reads Target.Transform. The player is looked up only
        // this once, so it has to exist by now, and a later replacement would not be noticed.
        Target = _playerProvider.GetPlayer();
        ChaseRangeScanner = CreateScanner(_scannersData.ChaseScannerData);
        AttackRangeScanner = CreateScanner(_scannersData.AttackScannerData);
    }

    private SingleTargetScanner<PlayerCharacter> CreateScanner(SingleTargetScannerData data) =>
        new(Transform, Target.Transform, data);
}
