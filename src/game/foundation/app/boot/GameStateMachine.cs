using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Carries the game from start-up to the character selection and the level.</summary>
public sealed class GameStateMachine : StateMachine;
