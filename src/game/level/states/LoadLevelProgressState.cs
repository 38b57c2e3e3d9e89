/*
 * Picks the next state from the save as soon as it is entered, so it is never a resting place.
 * Both branches meet in TrainArrivedState, because TrainEnterLevelState goes there once its drive
 * is over.
 */
using Core.SaveLoad;
using Quarn.StateMachines;

namespace LevelFlow.States;

/// <summary>Decides whether the train drives in or already stands at the station.</summary>
public sealed class LoadLevelProgressState(LevelStateMachine levelStateMachine, ISaveDataProvider saveDataProvider)
    : IState
{
    private readonly LevelStateMachine _levelStateMachine = levelStateMachine;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;

    public void Enter()
    {
        if (_saveDataProvider.Data.IsFirstVisit())
        {
            _levelStateMachine.Enter<TrainEnterLevelState>();
        }
        else
        {
            _levelStateMachine.Enter<TrainArrivedState>();
        }
    }

    public void Exit() { }
}
