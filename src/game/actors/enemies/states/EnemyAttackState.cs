using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>The enemy attacks for as long as the player stays within reach.</summary>
public sealed class EnemyAttackState(IAttack attack, EnemyScanners scanners) : IUpdateableState
{
    private readonly IAttack _attack = attack;
    private readonly EnemyScanners _scanners = scanners;

    public void Enter() => _attack.PrepareToAttack();

    public void UpdateState()
    {
        _scanners.AttackRangeScanner.UpdateScan();
        _attack.TickAttack();
    }

    public void Exit() => _attack.StopAttack();
}
