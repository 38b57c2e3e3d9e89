/*
 * Waits for the robot to finish its action, not just for its station to be filled, and starts
 * ReturnToTrain after a short pause. CatchUp picks the work up at the point the world has reached.
 */
using LevelUI;
using Quests.Data;
using Quests.Stations;
using WorldCore.Tiles;

namespace Quests;

/// <summary>Fill the robot's station and see the robot push the lever.</summary>
public sealed class FixRobotQuest(
    RobotQuestData data,
    LevelUIProvider levelUIProvider,
    World world,
    IQuestService questService
) : Quest<RobotQuestData>(data)
{
    private const float NEXT_QUEST_SECONDS = 2f;

    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;
    private readonly World _world = world;
    private readonly IQuestService _questService = questService;
    private RobotBringQuest _bringQuest = null!;

    protected override QuestId Id => QuestId.FixRobot;

    public override void Start()
    {
        _levelUIProvider.QuestUI.SetQuest(Data.FixQuestIcon);
        _bringQuest = _world.GetTile(Data.RobotTileId).GetStation<RobotBringQuest>();
        _bringQuest.Robot.OnActionComplete += Complete;
    }

    public override void CatchUp()
    {
        var robot = _bringQuest.Robot;
        // Three cases: a finished robot completes the quest, a filled station with a dormant robot
        // sets it going, and otherwise the subscription from Start waits.
        if (robot.HasFinished)
        {
            Complete();
        }
        else if (_bringQuest.IsComplete && robot.IsDormant)
        {
            robot.Activate();
        }
    }

    protected override void OnComplete()
    {
        _bringQuest.Robot.OnActionComplete -= Complete;
        StartNextQuest().Forget();
    }

    private async Task StartNextQuest()
    {
        // This quest leaves the saved list during the pause, and QuestService.Initialize
        // recognises a save made then.
        await Wait.Seconds(NEXT_QUEST_SECONDS);
        _questService.StartQuest(QuestId.ReturnToTrain);
    }
}
