namespace Characters.Player;

/// <summary>How quickly the player rises in level.</summary>
public sealed class PlayerLevelsConfiguration : Asset
{
    /// <summary>Experience points that every level needs; at least 1.</summary>
    public int EXPToLevelUP;
}
