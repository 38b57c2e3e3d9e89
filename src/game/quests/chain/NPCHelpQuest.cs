/*
 * Works in two steps: it first waits for the worker's tile to open, then for the station on it to
 * be filled. OnTileUnlock joins them, called by the world's event or by CatchUp when the tile is
 * already open.
 */
using LevelUI;
using Quests.Data;
using Quests.Stations;
using WorldCore.Tiles;

namespace Quests;

/// <summary>Fill the worker's station. Nothing shows until the worker's tile is open.</summary>
public sealed class NPCHelpQuest(
    NPCQuestData data,
    World world,
    LevelUIProvider levelUIProvider,
    IQuestService questService
) : Quest<NPCQuestData>(data)
{
    private readonly World _world = world;
    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;
    private readonly IQuestService _questService = questService;
    /// <summary>
    /// Unset until the worker's tile is open, so only code that runs after that may use it.
    /// </summary>
    private BringQuestBehaviour _bringQuest = null!;

    protected override QuestId Id => QuestId.HelpNPC;

    public override void Start() => _world.TileOpened += OnTileUnlock;

    public override void CatchUp()
    {
        var tile = _world.GetTile(Data.NPCTileId);
        if (tile.TileData.IsOpened)
        {
            OnTileUnlock(tile);
        }
    }

    protected override void OnComplete()
    {
        _bringQuest.OnComplete -= Complete;
        _questService.StartQuest(QuestId.UnlockWagon);
    }

    private void OnTileUnlock(WorldTile tile)
    {
        if (tile.TileData.TileIdentifier != Data.NPCTileId)
        {
            return;
        }

        // Also needed when CatchUp made the call, so that the setup runs only once.
        _world.TileOpened -= OnTileUnlock;
        _levelUIProvider.QuestUI.SetQuest(Data.QuestIcon);
        _bringQuest = tile.GetStation<BringQuestBehaviour>();
        _bringQuest.OnComplete += Complete;
        // A station filled earlier completes the quest here, without waiting for its event.
        if (_bringQuest.IsComplete)
        {
            Complete();
        }
    }
}
