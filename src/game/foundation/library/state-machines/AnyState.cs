namespace Quarn.StateMachines;

/// <summary>The pseudo-state whose transitions apply whatever the current state is.</summary>
public sealed class AnyState : IState
{
    public void Enter() { }

    public void Exit() { }
}
