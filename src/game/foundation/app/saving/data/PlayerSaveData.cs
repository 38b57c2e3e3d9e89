using Characters;

namespace Core.SaveLoad.Data;

/// <summary>The chosen character, what it carries and what it has learnt.</summary>
[Serializable]
public sealed class PlayerSaveData
{
    /// <summary><see cref="CharacterGender.None"/> until a character has been chosen.</summary>
    public CharacterGender Gender;
    public InventorySaveData InventorySaveData = new();
    public PlayerLevelSaveData LevelSaveData = new();
}
