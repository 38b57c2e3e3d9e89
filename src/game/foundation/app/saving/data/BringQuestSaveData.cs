using Quests.Data;

namespace Core.SaveLoad.Data;

/// <summary>What has been brought to a quest's delivery station.</summary>
[Serializable]
public sealed class BringQuestSaveData(QuestId id, InventorySaveData inventory) : QuestSaveData(id)
{
    public InventorySaveData InventorySaveData = inventory;

    public BringQuestSaveData()
        : this(QuestId.None) { }

    public BringQuestSaveData(QuestId id)
        : this(id, new()) { }
}
