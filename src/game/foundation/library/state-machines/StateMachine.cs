using System.Diagnostics.CodeAnalysis;

namespace Quarn.StateMachines;

/// <summary>States keyed by their type, of which one is current; it switches only when told to.</summary>
public abstract class StateMachine
{
    protected Dictionary<Type, IExitableState> _states = [];
    protected IExitableState? _currentState;

    protected StateMachine() { }

    /// <summary>Replaces the machine's states with the given ones.</summary>
    public void RegisterStates(Dictionary<Type, IExitableState> states) => _states = states;

    public virtual void Enter<TState>()
        where TState : class, IState => ChangeState<TState>().Enter();

    public virtual void Enter<TState, TPayload>(TPayload payload)
        where TState : class, IPayloadedState<TPayload> => ChangeState<TState>().Enter(payload);

    /// <summary>Leaves the current state and makes another current, without entering it.</summary>
    protected TState ChangeState<TState>()
        where TState : class, IExitableState
    {
        _currentState?.Exit();
        var state = GetState<TState>();
        _currentState = state;
        return state;
    }

    protected TState GetState<TState>()
        where TState : class, IExitableState =>
        TryGetState<TState>(out var state)
            ? state
            : throw new InvalidOperationException($"{GetType().Name} has no state {typeof(TState).Name}.");

    private bool TryGetState<TState>([NotNullWhen(true)] out TState? state)
        where TState : class, IExitableState
    {
        state = _states.GetValueOrDefault(typeof(TState)) as TState;
        return state is not null;
    }
}
