using Quarn.StateMachines;

namespace TrainCore.States;

/// <summary>Switches the train between being locked, moving and parked.</summary>
public sealed class TrainStateMachine : FiniteStateMachine;
