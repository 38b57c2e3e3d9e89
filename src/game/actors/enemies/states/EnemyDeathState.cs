/*
 * Hands the death to IDeath once, on entry, and does nothing per tick.
 */
using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>The enemy dies.</summary>
public sealed class EnemyDeathState(IDeath death) : IState
{
    private readonly IDeath _death = death;

    public void Enter() => _death.Die();

    public void Exit() { }
}
