/*
 * Gives free play a current state, with no work on entry or exit.
 */
using Quarn.StateMachines;

namespace LevelFlow.States;

/// <summary>Free play.</summary>
public sealed class LevelTravellingState : IState
{
    public void Enter() { }

    public void Exit() { }
}
