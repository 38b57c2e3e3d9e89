using Core.SaveLoad;
using Core.SaveLoad.Data;
using Quests.Data;
using Quests.Factory;
using Quests.Stations;
using WorldCore.Tiles;

namespace Quests;

/// <summary>Starts and stops quests, and keeps the list of running ones in the save.</summary>
public sealed class QuestService(
    ISaveDataProvider saveDataProvider,
    IQuestsFactory questsFactory,
    IDataSaver dataSaver,
    World world
) : IQuestService
{
    /// <summary>The quests of the tutorial's steps, which end only when the tutorial stops them.</summary>
    private static readonly QuestId[] TutorialQuests = [QuestId.ExitTrain, QuestId.GatherWood, QuestId.UnlockTile];

    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly IQuestsFactory _questsFactory = questsFactory;
    private readonly IDataSaver _dataSaver = dataSaver;
    private readonly World _world = world;
    private readonly Dictionary<QuestId, IQuest> _activeQuests = [];

    private QuestsSaveData Saved => _saveDataProvider.Data.QuestsSaveData;

    public void Initialize()
    {
        if (IsOnlyDepartureLeft(_saveDataProvider.Data))
        {
            StartQuest(QuestId.ReturnToTrain);
            return;
        }

        // A copy, because a quest that catches up leaves the list and adds its successor.
        foreach (var id in Saved.ActiveQuests.ToArray())
        {
            StartQuest(id);
        }
    }

    public string? FindDamage(SaveData data)
    {
        var quests = data.QuestsSaveData;
        foreach (var id in quests.ActiveQuests)
        {
            if (!_questsFactory.CanCreateQuest(id))
            {
                return $"It runs the quest {id}, which the level has no quest for.";
            }
        }

        // Past the tutorial, which alone stops its own quests, something has to run that leads on.
        var isStuck =
            data.TutorialSaveData.IsPassed
            && !quests.ActiveQuests.Exists(id => !TutorialQuests.Contains(id))
            && !IsOnlyDepartureLeft(data);
        return isStuck ? "Its tutorial is passed, yet no quest is left running that leads on." : null;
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

    // No quest runs in the pause after the robot's repair, or once the train has set off. A save from either moment
    // would otherwise resume with a dead start lever.
    private bool IsOnlyDepartureLeft(SaveData data) =>
        data.TutorialSaveData.IsPassed
        && data.QuestsSaveData.ActiveQuests.Count == 0
        && _world.FindInChildren<RobotBringQuest>(includeInactive: true) is { } post
        && post.IsFullIn(data);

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
