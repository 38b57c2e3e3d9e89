/*
 * Drives the chase tick by tick: scan, steer, move, turn, then animate. It decides no transition
 * itself, and only keeps the attack range scan fresh.
 */
using Characters.Movement;
using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>The enemy follows the player, however far they run.</summary>
public sealed class EnemyChasingState(
    EnemyAnimator animator,
    EnemyScanners scanners,
    IPointCharacterMovement characterMovement
) : IUpdateableState
{
    private readonly EnemyAnimator _animator = animator;
    private readonly EnemyScanners _scanners = scanners;
    private readonly IPointCharacterMovement _characterMovement = characterMovement;

    public void Enter() => _animator.PlayMove();

    public void UpdateState()
    {
        _scanners.AttackRangeScanner.UpdateScan();
        // The target moves, so its position is handed over anew each tick, before MovementTick
        // passes it on.
        _characterMovement.SetMoveInput(_scanners.Target.Transform.Position);
        _characterMovement.MovementTick();
        _characterMovement.RotationTick();
        // With NavmeshCharacterMovement this length is 1 while walking and 0 while standing.
        _animator.SetMoveVelocity(_characterMovement.LocalMoveDirection.Length());
    }

    public void Exit() { }
}
