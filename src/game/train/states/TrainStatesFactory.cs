/*
 * Creates the parked, locked and moving states through the container and keys each by its concrete
 * type, so a further state needs an entry of its own here.
 */
using Engine.Injection;
using Quarn.StateMachines;

namespace TrainCore.States;

/// <summary>Makes the train's states in the train's container.</summary>
public sealed class TrainStatesFactory(Container instantiator)
{
    private readonly Container _instantiator = instantiator;

    public Dictionary<Type, IExitableState> CreateStates() =>
        new()
        {
            [typeof(TrainParkedState)] = _instantiator.Create<TrainParkedState>(),
            [typeof(TrainLockedState)] = _instantiator.Create<TrainLockedState>(),
            [typeof(TrainMoveState)] = _instantiator.Create<TrainMoveState>(),
        };
}
