/*
 * Builds a table from each state's type to the instance that the level's container creates for it,
 * so the container supplies their constructor arguments.
 */
using Engine.Injection;
using LevelFlow.States;
using Quarn.StateMachines;

namespace LevelFlow;

/// <summary>Makes the level's states in the level's container.</summary>
public sealed class LevelStatesFactory(Container instantiator) : IStatesFactory
{
    private readonly Container _instantiator = instantiator;

    /// <summary>
    /// Creates all the states at once, a new set on each call. Several take LevelStateMachine, so
    /// the container must be able to supply it by then. In each entry the key has to match the type
    /// created.
    /// </summary>
    public Dictionary<Type, IExitableState> CreateStates() =>
        new()
        {
            [typeof(LevelStartupState)] = _instantiator.Create<LevelStartupState>(),
            [typeof(LoadLevelProgressState)] = _instantiator.Create<LoadLevelProgressState>(),
            [typeof(TrainEnterLevelState)] = _instantiator.Create<TrainEnterLevelState>(),
            [typeof(TrainArrivedState)] = _instantiator.Create<TrainArrivedState>(),
            [typeof(LevelTravellingState)] = _instantiator.Create<LevelTravellingState>(),
            [typeof(TrainUpgradePreviewLevelState)] = _instantiator.Create<TrainUpgradePreviewLevelState>(),
            [typeof(TrainExitLevelState)] = _instantiator.Create<TrainExitLevelState>(),
            [typeof(LevelCompleteState)] = _instantiator.Create<LevelCompleteState>(),
        };
}
