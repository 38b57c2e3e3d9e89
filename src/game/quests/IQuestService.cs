using LevelFlow;
using Quests.Data;

namespace Quests;

/// <summary>Runs the level's quests, at most one for each id.</summary>
public interface IQuestService : ISaveBranchCheck
{
    /// <summary>Restarts the quests that the save has as running, or the return to the train if only it is left.</summary>
    void Initialize();

    void StartQuest(QuestId id);

    void StopQuest(QuestId id);

    bool IsQuestStarted(QuestId id);
}
