using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>The player's state machine.</summary>
public sealed class CharacterStateMachine : FiniteStateMachine;
