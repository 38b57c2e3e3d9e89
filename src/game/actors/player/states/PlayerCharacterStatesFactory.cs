/*
 * Builds one instance of each player state through the container, which supplies the constructor
 * arguments, and keys it by its own type.
 */
using Engine.Injection;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>Makes the player's states in the player's container.</summary>
public sealed class PlayerCharacterStatesFactory(Container instantiator) : IStatesFactory
{
    private readonly Container _instantiator = instantiator;

    /// <summary>
    /// Each call makes a fresh set. The indexer form lets a repeated key silently replace the
    /// earlier entry instead of throwing, so key and created type have to be kept in step by hand.
    /// </summary>
    public Dictionary<Type, IExitableState> CreateStates() =>
        new()
        {
            [typeof(PlayerCharacterIdleState)] = _instantiator.Create<PlayerCharacterIdleState>(),
            [typeof(PlayerCharacterMoveState)] = _instantiator.Create<PlayerCharacterMoveState>(),
            [typeof(PlayerCharacterGatheringState)] = _instantiator.Create<PlayerCharacterGatheringState>(),
            [typeof(PlayerCharacterFightingState)] = _instantiator.Create<PlayerCharacterFightingState>(),
            [typeof(PlayerCharacterLockedState)] = _instantiator.Create<PlayerCharacterLockedState>(),
            [typeof(PlayerCharacterDeathState)] = _instantiator.Create<PlayerCharacterDeathState>(),
        };
}
