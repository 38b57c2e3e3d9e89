namespace Quarn.StateMachines;

/// <summary>A state that a <see cref="FiniteStateMachine"/> updates on every tick while it is current.</summary>
public interface IUpdateableState : IState
{
    void UpdateState();
}
