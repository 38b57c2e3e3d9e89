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

        // The one write that the player waits for: a choice not yet on disk leaves the buttons live for another try.
        _saveLoadSystem.WaitForWrite();
        EnterLevel().Forget();
    }

    private async Task EnterLevel()
    {
        await Wait.Seconds(EXIT_DELAY);
        _gameStateMachine.Enter<GameplayLevelState, int>(_saveDataProvider.Data.WorldSaveData.LevelNumber);
    }
}
