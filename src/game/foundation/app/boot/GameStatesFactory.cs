/*
 * Makes the five game states through the container and files each under its concrete type, the
 * type that callers name when they enter it. GameBootstrapper registers the finished dictionary
 * with the machine before it enters the first state.
 */
using Engine.Injection;
using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Makes the states of the <see cref="GameStateMachine"/>.</summary>
public sealed class GameStatesFactory(Container instantiator) : IStatesFactory
{
    private readonly Container _instantiator = instantiator;

    public Dictionary<Type, IExitableState> CreateStates() =>
        new()
        {
            [typeof(GameBootstrapState)] = _instantiator.Create<GameBootstrapState>(),
            [typeof(LoadProgressState)] = _instantiator.Create<LoadProgressState>(),
            [typeof(GameCharacterSelectionState)] = _instantiator.Create<GameCharacterSelectionState>(),
            [typeof(GameplayLevelState)] = _instantiator.Create<GameplayLevelState>(),
            [typeof(RestartLevelState)] = _instantiator.Create<RestartLevelState>(),
        };
}
