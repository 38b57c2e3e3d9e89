using Quarn.StateMachines;

namespace LevelFlow;

/// <summary>Carries a level from its start-up, through the arrival and free play, to the departure.</summary>
public sealed class LevelStateMachine : StateMachine
{
    public IExitableState? CurrentState => _currentState;
}
