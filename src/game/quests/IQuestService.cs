using Quests.Data;

namespace Quests;

/// <summary>Runs the level's quests, at most one for each id.</summary>
public interface IQuestService
{
    /// <summary>Restarts the quests that the save has as running.</summary>
    void Initialize();

    void StartQuest(QuestId id);

    void StopQuest(QuestId id);

    bool IsQuestStarted(QuestId id);
}
