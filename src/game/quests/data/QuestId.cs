namespace Quests.Data;

/// <summary>The quests of a level; saved by number, so the numbers never change.</summary>
public enum QuestId
{
    None = 0,
    ExitTrain = 1,
    GatherWood = 2,
    UnlockTile = 3,
    FindRobot = 4,
    FixRobot = 5,
    SwitchLever = 6,
    ReturnToTrain = 7,
    HelpNPC = 8,
    UnlockWagon = 9,
    BeatEnemies = 10,
}
