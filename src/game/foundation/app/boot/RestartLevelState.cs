/*
 * Swaps the save data in memory for a new one that carries over just the gender and level number,
 * then enters that level.
 */
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Plays the level again from its beginning with the chosen character.</summary>
public sealed class RestartLevelState(GameStateMachine gameStateMachine, ISaveDataProvider saveDataProvider) : IState
{
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly GameStateMachine _gameStateMachine = gameStateMachine;

    public void Enter()
    {
        // Both values are read first, since the provider's old data is replaced below.
        var levelNumber = _saveDataProvider.Data.WorldSaveData.LevelNumber;
        var gender = _saveDataProvider.Data.PlayerSaveData.Gender;

        // The nested braces set one member on the objects SaveData already holds, leaving their
        // other members at the starting values.
        _saveDataProvider.Data = new SaveData
        {
            PlayerSaveData = { Gender = gender },
            WorldSaveData = { LevelNumber = levelNumber },
        };
        _gameStateMachine.Enter<GameplayLevelState, int>(levelNumber);
    }

    public void Exit() { }
}
