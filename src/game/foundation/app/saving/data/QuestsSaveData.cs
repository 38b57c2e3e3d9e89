using Quests.Data;

namespace Core.SaveLoad.Data;

/// <summary>The running quests and the records that some of them keep.</summary>
[Serializable]
public sealed class QuestsSaveData
{
    /// <summary>In the order they were started.</summary>
    public List<QuestId> ActiveQuests = [];
    public List<QuestSaveData> QuestsData = [];

    /// <summary>The first record of a quest, or null if there is none or it is of another kind.</summary>
    public T? GetQuestSaveData<T>(QuestId questId)
        where T : QuestSaveData => QuestsData.Find(record => record.Id == questId) as T;
}
