using Characters;
using Core.Boot;
using Core.SaveLoad;

namespace CharacterSelection;

/// <summary>Saves the chosen character and moves on to the level.</summary>
public sealed class CharacterSelectionApplier(
    GameStateMachine gameStateMachine,
    ISaveLoadSystem saveLoadSystem,
    ISaveDataProvider saveDataProvider
)
{
    /// <summary>Seconds left for the chosen character to celebrate.</summary>
    private const float EXIT_DELAY = 1f;

    private readonly GameStateMachine _gameStateMachine = gameStateMachine;
    private readonly ISaveLoadSystem _saveLoadSystem = saveLoadSystem;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;

    public void ApplySelection(CharacterGender gender)
    {
        _saveDataProvider.Data.PlayerSaveData.Gender = gender;
        _saveLoadSystem.Save();
        try
        {
            _saveLoadSystem.WaitForWrite();
        }
        catch (IOException failure)
        {
            // The player goes on all the same: the level saves the choice on the train's arrival and, that failing,
            // tries again every second until the disk takes it, without telling the same run of failures again.
            _saveLoadSystem.TellFailure(failure);
        }

        EnterLevel().Forget();
    }

    private async Task EnterLevel()
    {
        await Wait.Seconds(EXIT_DELAY);
        _gameStateMachine.Enter<GameplayLevelState, int>(_saveDataProvider.Data.WorldSaveData.LevelNumber);
    }
}
