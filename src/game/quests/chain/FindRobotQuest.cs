/*
 * Completes on whichever comes first, an entry into the station's area or the filling of the
 * station, and then starts FixRobot. Start must run before CatchUp, since it looks up the station
 * that the other methods use.
 */
using LevelUI;
using Quests.Data;
using Quests.Stations;
using WorldCore.Tiles;

namespace Quests;

/// <summary>Walk up to the broken robot's station.</summary>
public sealed class FindRobotQuest(
    RobotQuestData data,
    World world,
    IQuestService questService,
    LevelUIProvider levelUIProvider
) : Quest<RobotQuestData>(data)
{
    private readonly World _world = world;
    private readonly IQuestService _questService = questService;
    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;
    private RobotBringQuest _bringQuest = null!;

    protected override QuestId Id => QuestId.FindRobot;

    public override void Start()
    {
        _levelUIProvider.QuestUI.SetQuest(Data.QuestIcon);
        _bringQuest = _world.GetTile(Data.RobotTileId).GetStation<RobotBringQuest>();
        _bringQuest.Area.OnEnter += OnQuestAreaEntered;

        // A player who is already standing there can fill the station, which switches its area off for good.
        _bringQuest.OnComplete += Complete;
    }

    public override void CatchUp()
    {
        // Covers a station that was filled before this quest subscribed, whose OnComplete may not
        // be raised again.
        if (_bringQuest.IsComplete)
        {
            Complete();
        }
    }

    protected override void OnComplete()
    {
        // Both subscriptions go, whichever of them fired, so the other signal cannot reach a
        // finished quest.
        _bringQuest.Area.OnEnter -= OnQuestAreaEntered;
        _bringQuest.OnComplete -= Complete;
        _questService.StartQuest(QuestId.FixRobot);
    }

    private void OnQuestAreaEntered(Transform entered) => Complete();
}
