using Quests.Data;

namespace Quests.Factory;

/// <summary>Makes the quest that an id stands for.</summary>
public interface IQuestsFactory
{
    IQuest CreateQuest(QuestId questId);

    /// <summary>Whether the id stands for a quest, and the level has the data that the quest needs.</summary>
    bool CanCreateQuest(QuestId questId);
}
