using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>The enemy has survived a hit, which a ball monster never does.</summary>
public sealed class EnemyHitState : IUpdateableState
{
    public void Enter() { }

    public void UpdateState() { }

    public void Exit() { }
}
