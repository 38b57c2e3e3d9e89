/*
 * Builds the four worker states through the container, which supplies their constructor arguments,
 * and files each under its own concrete type, so a state added here needs the same type as key and
 * as created object.
 */
using Engine.Injection;
using Quarn.StateMachines;

namespace Characters.NPC;

/// <summary>Makes a worker's states in the worker's container.</summary>
public sealed class NPCStatesFactory(Container instantiator) : IStatesFactory
{
    private readonly Container _instantiator = instantiator;

    public Dictionary<Type, IExitableState> CreateStates() =>
        new()
        {
            [typeof(NPCIdleState)] = _instantiator.Create<NPCIdleState>(),
            [typeof(NPCMoveToPointState)] = _instantiator.Create<NPCMoveToPointState>(),
            [typeof(NPCWaitToHireState)] = _instantiator.Create<NPCWaitToHireState>(),
            [typeof(NPCHiredState)] = _instantiator.Create<NPCHiredState>(),
        };
}
