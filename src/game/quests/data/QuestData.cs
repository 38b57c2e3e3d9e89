using Engine.UI;

namespace Quests.Data;

/// <summary>What a quest shows on the quest panel.</summary>
public class QuestData : Asset
{
    public QuestId QuestId;
    public Sprite QuestIcon = null!;
}
