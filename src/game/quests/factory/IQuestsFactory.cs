using Quests.Data;

namespace Quests.Factory;

/// <summary>Makes the quest that an id stands for.</summary>
public interface IQuestsFactory
{
    IQuest CreateQuest(QuestId questId);
}
