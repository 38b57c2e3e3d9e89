namespace Characters.Enemies;

/// <summary>How an enemy attacks.</summary>
public sealed class EnemyAttackData
{
    /// <summary>Seconds between attacks.</summary>
    public float AttackCooldown;

    /// <summary>Points of health per blow; without effect, as the player cannot be hurt.</summary>
    public float AttackDamage;
}
