using Quarn.StateMachines;

namespace Characters.NPC;

/// <summary>Takes a worker from idling, through the walk to a waiting spot, to being hired.</summary>
public sealed class NPCStateMachine : FiniteStateMachine;
