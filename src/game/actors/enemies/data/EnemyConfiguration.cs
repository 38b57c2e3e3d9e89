/*
 * Groups the data and the template of one enemy kind, which EnemiesDataProvider loads and looks up
 * by Id.
 */
using Characters.Movement;

namespace Characters.Enemies;

/// <summary>Everything that makes up one kind of enemy.</summary>
public sealed class EnemyConfiguration : Asset
{
    /// <summary>
    /// Must differ between configurations, because ToDictionary throws on a duplicate key.
    /// </summary>
    public EnemyId Id;
    public CharacterMovementData CharacterMovementData = null!;
    public EnemyAttackData AttackData = null!;
    public EnemyScannersData ScannersData = null!;
    public EnemyAnimationsData AnimationsData = null!;
    public AssetReference Template = null!;
}
