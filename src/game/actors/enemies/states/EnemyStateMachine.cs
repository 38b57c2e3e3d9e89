using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>Takes an enemy from its rise, through chasing and attacking, to its death.</summary>
public sealed class EnemyStateMachine : FiniteStateMachine;
