using Quests;
using Quests.Data;

namespace Tutorials;

/// <summary>What the tutorial's steps have in common.</summary>
public static class TutorialHelper
{
    /// <summary>Identifier of the tile that the tutorial has the player pay for.</summary>
    public const string TutorialTileId = "Level 1_f35b1ac9-3bee-4118-85e0-1c208cb5d31a";

    /// <summary>
    /// Starts a step's quest afresh, so that its icon shows. A reload goes back to the first step while the save may
    /// have a later step's quest running already.
    /// </summary>
    public static void RestartQuest(this IQuestService questService, QuestId id)
    {
        questService.StopQuest(id);
        questService.StartQuest(id);
    }
}
