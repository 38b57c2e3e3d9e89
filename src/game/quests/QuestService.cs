using Core.SaveLoad;
using Core.SaveLoad.Data;
using Quests.Data;
using Quests.Factory;

namespace Quests;

/// <summary>Starts and stops quests, and keeps the list of running ones in the save.</summary>
public sealed class QuestService(ISaveDataProvider saveDataProvider, IQuestsFactory questsFactory, IDataSaver dataSaver)
    : IQuestService
{
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly IQuestsFactory _questsFactory = questsFactory;
    private readonly IDataSaver _dataSaver = dataSaver;
    private readonly Dictionary<QuestId, IQuest> _activeQuests = [];

    private QuestsSaveData Saved => _saveDataProvider.Data.QuestsSaveData;

    public void Initialize()
    {
        // A copy, because a quest that catches up leaves the list and adds its successor.
        foreach (var id in Saved.ActiveQuests.ToArray())
        {
            StartQuest(id);
        }
    }

    public void StartQuest(QuestId id)
    {
        if (IsQuestStarted(id))
        {
            return;
        }

        var quest = _questsFactory.CreateQuest(id);
        quest.OnCompleted += StopQuest;
        quest.Start();
        AddQuest(id, quest);
        quest.CatchUp();
    }

    public void StopQuest(QuestId id)
    {
        if (_activeQuests.TryGetValue(id, out var quest))
        {
            RemoveQuest(id, quest);
            quest.Stop();
        }
    }

    public bool IsQuestStarted(QuestId id) => _activeQuests.ContainsKey(id);

    private void AddQuest(QuestId id, IQuest quest)
    {
        _activeQuests.Add(id, quest);
        if (!Saved.ActiveQuests.Contains(id))
        {
            Saved.ActiveQuests.Add(id);
        }

        _dataSaver.SetSaveDirty();
    }

    private void RemoveQuest(QuestId id, IQuest quest)
    {
        _activeQuests.Remove(id);
        quest.OnCompleted -= StopQuest;
        if (Saved.GetQuestSaveData<QuestSaveData>(id) is { } record)
        {
            Saved.QuestsData.Remove(record);
        }

        Saved.ActiveQuests.Remove(id);
        _dataSaver.SetSaveDirty();
    }
}
