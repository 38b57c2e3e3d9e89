using Engine.UI;

namespace Quests.Data;

/// <summary>Shared by the quests to help the worker and to hire them.</summary>
public sealed class NPCQuestData : QuestData
{
    public Sprite WagonUnlockQuestIcon = null!;

    /// <summary>Identifier of the tile that holds the worker and their station.</summary>
    public string NPCTileId = "";
}
