using Engine.UI;

namespace Quests.Data;

/// <summary>Shared by the quests to find the robot and to repair it.</summary>
public sealed class RobotQuestData : QuestData
{
    public Sprite FixQuestIcon = null!;

    /// <summary>Identifier of the tile from which the robot is first seen; a note for designers, with no effect.</summary>
    public string RobotFoundTileId = "";

    /// <summary>Identifier of the tile that holds the robot and its station.</summary>
    public string RobotTileId = "";
}
