using GameResources;
using GameResources.Data;
using Interactions.PathDisplayer;
using Quests;
using Quests.Data;
using WorldCore.Tiles;
using WorldCore.Unlocking;

namespace Tutorials;

/// <summary>The second step: gather enough wood for the tutorial tile.</summary>
public sealed class CollectResourceTutorial(
    TutorialCheckPoints checkPoints,
    IPlayerGameResourceInventory inventory,
    ITutorialService tutorialService,
    IQuestService questService,
    World world
) : MoveToPointTutorial(checkPoints)
{
    /// <summary>Units of wood, carried or already paid.</summary>
    private const int WOOD_NEEDED = 5;

    private readonly IPlayerGameResourceInventory _inventory = inventory;
    private readonly ITutorialService _tutorialService = tutorialService;
    private readonly IQuestService _questService = questService;
    private readonly World _world = world;
    private WorldTile _tile = null!;

    /// <summary>Meaningful only while the tile is locked: an unlocker is destroyed once it has done its work.</summary>
    private TileUnlocker? _unlocker;

    public override void Start()
    {
        base.Start();
        _tile = _world.GetTile(TutorialHelper.TutorialTileId);
        _unlocker = _tile.FindInChildren<TileUnlocker>();
        _questService.RestartQuest(QuestId.GatherWood);
    }

    protected override bool IsPathCompleted() => _tile.TileData.IsOpened || CountWood() >= WOOD_NEEDED;

    protected override void CompleteTutorial()
    {
        base.CompleteTutorial();
        _questService.StopQuest(QuestId.GatherWood);
        _tutorialService.StartTutorial<TileUnlockTutorial>();
    }

    private int CountWood() =>
        _inventory.GetResource(GameResourceId.Wood).Count.Value
        + _unlocker!.Storage.GetCell(GameResourceId.Wood).ItemsCount;
}
