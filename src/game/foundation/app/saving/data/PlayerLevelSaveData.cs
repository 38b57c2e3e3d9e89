namespace Core.SaveLoad.Data;

/// <summary>The player's experience.</summary>
[Serializable]
public sealed class PlayerLevelSaveData
{
    /// <summary>The experience level; anything below 1 counts as 1.</summary>
    public int Level;

    /// <summary>Points collected towards the next level.</summary>
    public int EXP;
}
