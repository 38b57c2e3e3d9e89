/*
 * Each tick updates the current state, then tests the transitions of AnyState, then those of the
 * state current by then, taking the first in each list that applies. States must be registered
 * before a transition names them, since AddTransition looks up both ends. Enter and the
 * transitions both change _currentState, and _updateable has to follow it, or a tick would update
 * a state already left.
 */
namespace Quarn.StateMachines;

/// <summary>A machine, ticked once a frame, that updates its state and follows transitions by itself.</summary>
public class FiniteStateMachine : StateMachine
{
    /// <summary>The transitions that leave each type of state, highest priority first.</summary>
    private readonly Dictionary<Type, List<StateTransition>> _transitions = [];
    private IUpdateableState? _updateable;

    /// <summary>Registers <see cref="AnyState"/>; call it once, after <see cref="StateMachine.RegisterStates"/>.</summary>
    public void Initialize() => RegisterState(new AnyState());

    public void RegisterState<TState>(TState state)
        where TState : class, IExitableState => _states.Add(typeof(TState), state);

    public void AddTransition<TFromState, TToState>(ITransitionCondition transitionCondition)
        where TFromState : class, IState
        where TToState : class, IState
    {
        var transition = new StateTransition(GetState<TFromState>(), GetState<TToState>(), transitionCondition);
        if (!_transitions.TryGetValue(typeof(TFromState), out var transitions))
        {
            _transitions[typeof(TFromState)] = transitions = [];
        }

        // The order of adding is the priority, as the list is searched from the front.
        transitions.Add(transition);
    }

    public override void Enter<TState>()
    {
        base.Enter<TState>();
        // Read back after the base call, so it is right even if the state's own Enter has switched
        // the machine again.
        _updateable = _currentState as IUpdateableState;
    }

    public override void Enter<TState, TPayload>(TPayload payload)
    {
        base.Enter<TState, TPayload>(payload);
        _updateable = _currentState as IUpdateableState;
    }

    public void MachineTick()
    {
        _updateable?.UpdateState();
        UpdateTransitions();
    }

    public bool IsInState<TState>()
        where TState : IExitableState => _currentState is TState;

    /// <summary>Disposes every condition; the machine must not be ticked afterwards.</summary>
    public void CleanUp()
    {
        foreach (var transition in _transitions.Values.SelectMany(transitions => transitions))
        {
            transition.Dispose();
        }
    }

    private void UpdateTransitions()
    {
        if (_currentState is null)
        {
            return;
        }

        UpdateTransitions(typeof(AnyState));
        // The type is read after the AnyState pass, so one tick can switch twice: by AnyState to
        // A, then from A to B.
        UpdateTransitions(_currentState.GetType());
    }

    private void UpdateTransitions(Type stateTransitionType)
    {
        if (!_transitions.TryGetValue(stateTransitionType, out var transitions))
        {
            return;
        }

        foreach (var transition in transitions)
        {
            // The condition is asked even when the target is already current, which uses up a
            // raised trigger.
            if (transition.Condition.IsTrue() && transition.ToState != _currentState)
            {
                SwitchState(transition.ToState);
                return;
            }
        }
    }

    private void SwitchState(IState newState)
    {
        _currentState?.Exit();
        // Both fields are set before Enter runs, so a switch made inside it is not overwritten.
        _currentState = newState;
        _updateable = newState as IUpdateableState;
        newState.Enter();
    }
}
