/*
 * Receives the state machine and its factory by injection, then sets the game going on the first
 * frame.
 */
using Engine.Injection;

namespace Core.Boot;

/// <summary>Starts the game from the first scene.</summary>
public sealed class GameBootstrapper : Component
{
    private GameStateMachine _gameStateMachine = null!;
    private GameStatesFactory _statesFactory = null!;

    [Inject]
    public void Construct(GameStateMachine gameStateMachine, GameStatesFactory statesFactory)
    {
        _gameStateMachine = gameStateMachine;
        _statesFactory = statesFactory;
    }

    protected override void OnFirstFrame()
    {
        // The states take the machine in their own constructors, so they are made and registered
        // afterwards, before any is entered.
        _gameStateMachine.RegisterStates(_statesFactory.CreateStates());
        _gameStateMachine.Enter<GameBootstrapState>();
    }
}
