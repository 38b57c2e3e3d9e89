/*
 * Creates one fresh set of states per call, each filled from the container it was given, so that
 * the states share one enemy's components.
 */
using Engine.Injection;
using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>Makes an enemy's states in the enemy's container.</summary>
public sealed class EnemyStatesFactory(Container instantiator) : IStatesFactory
{
    private readonly Container _instantiator = instantiator;

    /// <summary>
    /// Each key must be the type created beside it, since a state is looked up by its type. A new
    /// state has to be added here before a transition can lead to it.
    /// </summary>
    public Dictionary<Type, IExitableState> CreateStates() =>
        new()
        {
            [typeof(EnemyIdleState)] = _instantiator.Create<EnemyIdleState>(),
            [typeof(EnemyAttackState)] = _instantiator.Create<EnemyAttackState>(),
            [typeof(EnemyChasingState)] = _instantiator.Create<EnemyChasingState>(),
            [typeof(EnemyHitState)] = _instantiator.Create<EnemyHitState>(),
            [typeof(EnemyDeathState)] = _instantiator.Create<EnemyDeathState>(),
            [typeof(EnemySpawningState)] = _instantiator.Create<EnemySpawningState>(),
        };
}
