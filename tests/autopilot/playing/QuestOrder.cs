using Quests.Data;

namespace Autopilot.Playing;

/// <summary>The order in which the quests follow each other, which their numbers do not tell.</summary>
public static class QuestOrder
{
    private static readonly QuestId[] Chain =
    [
        QuestId.ExitTrain,
        QuestId.GatherWood,
        QuestId.UnlockTile,
        QuestId.HelpNPC,
        QuestId.UnlockWagon,
        QuestId.BeatEnemies,
        QuestId.FindRobot,
        QuestId.FixRobot,
        QuestId.ReturnToTrain,
    ];

    public static bool IsAfter(this QuestId quest, QuestId other) =>
        Array.IndexOf(Chain, quest) > Array.IndexOf(Chain, other);
}
