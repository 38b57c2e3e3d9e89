/*
 * Starting the quest finds the worker through the station on the data's tile and listens for the
 * hire; completing it detaches that listener and starts BeatEnemies.
 */
using Characters.NPC;
using LevelUI;
using Quests.Data;
using Quests.Stations;
using WorldCore.Tiles;

namespace Quests;

/// <summary>Hire the worker, which gives the train its wagon.</summary>
public sealed class WagonUnlockQuest(
    NPCQuestData data,
    World world,
    LevelUIProvider levelUIProvider,
    IQuestService questService
) : Quest<NPCQuestData>(data)
{
    private readonly World _world = world;
    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;
    private readonly IQuestService _questService = questService;
    private CharacterNPC _npc = null!;

    protected override QuestId Id => QuestId.UnlockWagon;

    public override void Start()
    {
        _npc = _world.GetTile(Data.NPCTileId).GetStation<NPCBringQuest>().CharacterNpc;
        _levelUIProvider.QuestUI.SetQuest(Data.WagonUnlockQuestIcon);
        _npc.OnHired += Complete;
    }

    /// <summary>
    /// Covers a worker who was hired before Start subscribed, since OnHired would not report that
    /// hire again. It reads the _npc that Start assigns, so it must run after Start.
    /// </summary>
    public override void CatchUp()
    {
        if (_npc.IsHired)
        {
            Complete();
        }
    }

    protected override void OnComplete()
    {
        _npc.OnHired -= Complete;
        _questService.StartQuest(QuestId.BeatEnemies);
    }
}
