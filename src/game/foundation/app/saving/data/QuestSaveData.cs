using Quests.Data;

namespace Core.SaveLoad.Data;

/// <summary>The base of the records that quests keep about their progress.</summary>
[Serializable]
public abstract class QuestSaveData(QuestId id)
{
    public QuestId Id = id;

    protected QuestSaveData()
        : this(QuestId.None) { }
}
