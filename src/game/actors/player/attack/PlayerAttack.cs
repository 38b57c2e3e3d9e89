/*
 * Runs the player's fight in three parts: a search for enemies, a cooldown that starts swings, and
 * an animation event that deals the damage. PlayerCharacter reads CanAttack to enter and leave the
 * fight, so UpdateSearch has to be called regularly, as TickAttack does not scan.
 */
using Characters.Enemies;
using Characters.Movement;
using Characters.Tools;
using Engine.Injection;
using Interactions.Scanners;

namespace Characters.Player;

/// <summary>Swings the player's weapon at the first enemy in reach.</summary>
public sealed class PlayerAttack : Component, IPlayerAttack
{
    private PlayerAttackData _attackData = null!;
    private PlayerAnimator _animator = null!;
    private ICharacterMovement _characterMovement = null!;
    private IToolEquipper _toolEquipper = null!;
    private EnemiesScanner _scanner = null!;
    private float _cooldown;

    // The player stops fighting on the very tick that the search comes back empty.
    private Enemy Target => _scanner.GetItems()[0];

    [Inject]
    public void Construct(
        PlayerConfiguration configuration,
        PlayerAnimator animator,
        ICharacterMovement characterMovement,
        IToolEquipper toolEquipper
    )
    {
        _attackData = configuration.AttackData;
        _animator = animator;
        _characterMovement = characterMovement;
        _toolEquipper = toolEquipper;
        _scanner = new EnemiesScanner(Transform, _attackData.ScannerData);
    }

    public bool CanAttack() => _scanner.Detected;

    public void UpdateSearch() => _scanner.UpdateScan();

    public void PrepareToAttack()
    {
        // With no cooldown left, the first tick swings at once.
        _cooldown = 0f;
        _toolEquipper.EquipTool(ToolType.Attacking);
        _animator.Events.OnAction += Attack;
    }

    public void TickAttack()
    {
        _cooldown -= Clock.Delta;
        if (_cooldown <= 0f)
        {
            // Set afresh rather than added to, so any overshoot is dropped and swings are never
            // closer than the cooldown.
            _cooldown = _attackData.Cooldown;
            _animator.PlayAction();
        }

        _characterMovement.UpdateLookAt(Target.Transform.Position);
    }

    public void StopAttack()
    {
        // Pairs with PrepareToAttack; a handler left behind would make later swings hit more than
        // once.
        _animator.Events.OnAction -= Attack;
        _toolEquipper.UnEquipTool();
    }

    /// <summary>
    /// Called at the clip's action moment, so the damage goes to whichever enemy is first by then,
    /// not when the swing began.
    /// </summary>
    private void Attack()
    {
        // With no tool equipped the effect is skipped, but the damage is still dealt.
        _toolEquipper.EquippedTool?.ToolEffect.Play();
        Target.Health.TakeDamage();
    }
}
