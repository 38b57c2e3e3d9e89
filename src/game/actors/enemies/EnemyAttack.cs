using Characters.Movement;
using Engine.Injection;

namespace Characters.Enemies;

/// <summary>Lunges at the player on a cooldown, facing them all the while.</summary>
public sealed class EnemyAttack : Component, IAttack
{
    private EnemyAnimator _animator = null!;
    private EnemyAttackData _attackData = null!;
    private EnemyScanners _scanners = null!;
    private IPointCharacterMovement _characterMovement = null!;

    /// <summary>Seconds until the next lunge.</summary>
    private float _cooldown;

    [Inject]
    public void Construct(
        EnemyAnimator animator,
        EnemyAttackData attackData,
        EnemyScanners scanners,
        IPointCharacterMovement characterMovement
    )
    {
        _animator = animator;
        _attackData = attackData;
        _scanners = scanners;
        _characterMovement = characterMovement;
    }

    public void PrepareToAttack()
    {
        _cooldown = 0f;
        _animator.Events.OnAction += Attack;
    }

    public void StopAttack() => _animator.Events.OnAction -= Attack;

    public void TickAttack()
    {
        UpdateCooldown();
        if (CooldownIsUp())
        {
            StartAttack();
        }

        _characterMovement.UpdateLookAt(_scanners.Target.Transform.Position);
    }

    public void UpdateCooldown() => _cooldown -= Clock.Delta;

    public bool CooldownIsUp() => _cooldown <= 0f;

    public void ResetCooldown() => _cooldown = _attackData.AttackCooldown;

    private void StartAttack()
    {
        ResetCooldown();
        _animator.PlayAttack();
    }

    // The moment the blow lands. The player cannot be hurt, so it is only for show.
    private void Attack() { }
}
