using Quests.Data;

namespace Quests;

/// <summary>One objective of the level.</summary>
public interface IQuest
{
    /// <summary>Raised at most once, with the id under which the quest was started.</summary>
    event Action<QuestId>? OnCompleted;

    void Start();

    void Stop();

    /// <summary>
    /// Takes account of what happened before the quest started, or before a reload. May complete the quest, so it is
    /// called only once the quest is registered as running.
    /// </summary>
    void CatchUp();
}
