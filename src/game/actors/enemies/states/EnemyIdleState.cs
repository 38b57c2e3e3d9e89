/*
 * Plays the idle clip on entry, then refreshes the chase range scan on each tick, leaving the
 * decision to chase to whoever reads that scanner.
 */
using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>The enemy waits for the player to come near.</summary>
public sealed class EnemyIdleState(EnemyAnimator animator, EnemyScanners scanners) : IUpdateableState
{
    private readonly EnemyAnimator _animator = animator;
    private readonly EnemyScanners _scanners = scanners;

    public void Enter() => _animator.PlayIdle();

    public void UpdateState() => _scanners.ChaseRangeScanner.UpdateScan();

    public void Exit() { }
}
