using Characters;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.SceneLoading;
using Quarn.StateMachines;

namespace Core.Boot;

/// <summary>Reads the save, or starts a new one, and sends the player to where it left off.</summary>
public sealed class LoadProgressState(
    GameStateMachine gameStateMachine,
    ISaveDataProvider saveDataProvider,
    ISaveLoadSystem saveLoadSystem,
    IScenesDataProvider scenesDataProvider
) : IState
{
    private readonly GameStateMachine _gameStateMachine = gameStateMachine;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly ISaveLoadSystem _saveLoadSystem = saveLoadSystem;
    private readonly IScenesDataProvider _scenesDataProvider = scenesDataProvider;

    public void Enter()
    {
        try
        {
            if (_saveLoadSystem.IsDataExists())
            {
                LoadData();
            }
            else
            {
                InitializeNewSaveData();
            }
        }
        catch (IOException exception)
        {
            // The player can mend this one, so the game stops on a plain line rather than start a new game over it.
            App.Fail(exception.Message);
            return;
        }

        OnDataLoaded();
    }

    public void Exit() { }

    private void LoadData()
    {
        _saveLoadSystem.Load();

        // Such a save would leave the loading screen up at every launch.
        var levelNumber = _saveDataProvider.Data.WorldSaveData.LevelNumber;
        if (!_scenesDataProvider.HasLevel(levelNumber))
        {
            _saveLoadSystem.SetAside($"It is of level {levelNumber}, which the game does not have.");
        }
    }

    private void InitializeNewSaveData() => _saveDataProvider.Data = new SaveData();

    private void OnDataLoaded()
    {
        var data = _saveDataProvider.Data;
        if (data.PlayerSaveData.Gender == CharacterGender.None)
        {
            _gameStateMachine.Enter<GameCharacterSelectionState>();
        }
        else
        {
            _gameStateMachine.Enter<GameplayLevelState, int>(data.WorldSaveData.LevelNumber);
        }
    }
}
