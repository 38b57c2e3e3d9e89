/*
 * Ends the tutorial once the player opens a tile: the step is saved as passed and the UnlockTile
 * quest gives way to HelpNPC. Start notes whether a tile was opened before, subscribes to the
 * world's TileOpened event and only then runs the base step, which can ask IsPathCompleted for
 * that note.
 */
using Core.SaveLoad;
using Interactions.PathDisplayer;
using Quests;
using Quests.Data;
using WorldCore.Tiles;

namespace Tutorials;

/// <summary>The last step: open a tile, which passes the tutorial and starts the level's quests.</summary>
public sealed class TileUnlockTutorial(
    TutorialCheckPoints checkPoints,
    ISaveDataProvider saveDataProvider,
    IDataSaver dataSaver,
    IQuestService questService,
    World world
) : MoveToPointTutorial(checkPoints)
{
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly IDataSaver _dataSaver = dataSaver;
    private readonly IQuestService _questService = questService;
    private readonly World _world = world;
    private bool _wasOpenedEarlier;

    public override void Start()
    {
        // Tiles that were open from the outset do not count, nor do tiles whose TileData is null.
        _wasOpenedEarlier = _world
            .FindAllInChildren<WorldTile>()
            .Any(tile => tile.TileData is { IsOpened: true, IsInitialyOpened: false });
        _world.TileOpened += OnTileOpened;
        _questService.RestartQuest(QuestId.UnlockTile);
        base.Start();
    }

    protected override bool IsPathCompleted() => _wasOpenedEarlier;

    protected override void CompleteTutorial()
    {
        // Unsubscribing first keeps a tile opened later from completing the step again.
        _world.TileOpened -= OnTileOpened;
        _saveDataProvider.Data.TutorialSaveData.IsPassed = true;
        _questService.StopQuest(QuestId.UnlockTile);
        _questService.StartQuest(QuestId.HelpNPC);
        _dataSaver.SetSaveDirty();
        base.CompleteTutorial();
    }

    private void OnTileOpened(WorldTile tile) => CompleteTutorial();
}
