namespace Quarn.StateMachines;

/// <summary>A way from one state to another, guarded by a condition that it owns.</summary>
public sealed class StateTransition(IState fromState, IState toState, ITransitionCondition condition) : IDisposable
{
    public IState FromState { get; } = fromState;
    public IState ToState { get; } = toState;
    public ITransitionCondition Condition { get; } = condition;

    public void Dispose() => Condition?.Dispose();
}
