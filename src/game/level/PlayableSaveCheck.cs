using Core.Helpers;
using Core.SaveLoad.Data;
using Engine.Physics;
using GameResources.Data;
using Quests.Data;
using Quests.Factory;
using Quests.Stations;
using WorldCore.Tiles;
using WorldCore.Unlocking;

namespace LevelFlow;

/// <summary>Finds what in a save this level cannot go on from, however well the file itself reads.</summary>
/// <remarks>
/// Only what leaves the level stuck or failing counts: the game itself never writes any of it. Values that are merely
/// odd, such as a negative count, a row of a tile that the level does not have or absurd experience, play on.
/// </remarks>
public sealed class PlayableSaveCheck(
    World world,
    IQuestsFactory questsFactory,
    IGameResourcesDataProvider gameResourcesDataProvider
)
{
    /// <summary>The quests of the tutorial's steps, which end only when the tutorial stops them.</summary>
    private static readonly QuestId[] TutorialQuests = [QuestId.ExitTrain, QuestId.GatherWood, QuestId.UnlockTile];

    private readonly World _world = world;
    private readonly IQuestsFactory _questsFactory = questsFactory;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider = gameResourcesDataProvider;

    /// <summary>One sentence on the first thing that the level cannot go on from, or null if there is none.</summary>
    /// <remarks>Needs the level's data loaded, and must come before anything restores the save.</remarks>
    public string? FindDamage(SaveData data) =>
        FindLostSpawnPoint(data.WorldSaveData.PlayerSpawnPointData.WorldPosition.ToVector3())
        ?? FindUnknownResource(data.PlayerSaveData.InventorySaveData)
        ?? FindUnknownQuest(data.QuestsSaveData)
        ?? FindOverpaidUnlocker(data)
        ?? FindOverfilledStation(data.QuestsSaveData)
        ?? FindWagonWithoutWorker(data)
        ?? FindEndOfChain(data);

    /// <summary>The tiles' extent, and a tile's width beyond it on every side, where the train stands.</summary>
    private Bounds GetPlayableBounds()
    {
        Bounds? extent = null;
        var margin = 0f;
        foreach (var tile in _world.FindAllInChildren<WorldTile>())
        {
            var box = tile.Find<BoxCollider>();
            var bounds = box is null
                ? new Bounds(tile.Transform.Position, tile.Transform.Position)
                : Bounds.Around(box.Center, box.Size).Transformed(tile.Transform.WorldMatrix);
            extent = extent?.Including(bounds) ?? bounds;
            margin = MathF.Max(margin, MathF.Max(bounds.Size.X, bounds.Size.Z));
        }

        var level = extent ?? new Bounds(_world.Transform.Position, _world.Transform.Position);
        return new Bounds(level.Min - new Vector3(margin), level.Max + new Vector3(margin));
    }

    // Zero is the mark of a first visit, when the train brings the player in.
    private string? FindLostSpawnPoint(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            return $"Its spawn point {position} is not a place.";
        }

        var bounds = GetPlayableBounds();
        var isInside =
            position.IsNearlyZero()
            || (Vector3.LessThanOrEqualAll(bounds.Min, position) && Vector3.LessThanOrEqualAll(position, bounds.Max));
        return isInside ? null : $"Its spawn point {position} lies far outside the level.";
    }

    // The inventory strip shows every row it is given, and has no icon for these.
    private string? FindUnknownResource(InventorySaveData inventory)
    {
        foreach (var row in inventory.ResourcesSaveData)
        {
            if (!_gameResourcesDataProvider.HasResourceData(row.Id))
            {
                return $"It carries {row.Id}, which the level has no resource for.";
            }
        }

        return null;
    }

    private string? FindUnknownQuest(QuestsSaveData quests)
    {
        foreach (var id in quests.ActiveQuests)
        {
            if (!_questsFactory.CanCreateQuest(id))
            {
                return $"It runs the quest {id}, which the level has no quest for.";
            }
        }

        return null;
    }

    // A cell is full only at its capacity exactly, so one past it takes units for ever and the tile never opens.
    private string? FindOverpaidUnlocker(SaveData data)
    {
        foreach (var unlocker in _world.FindAllInChildren<TileUnlocker>(includeInactive: true))
        {
            var record = data.WorldSaveData.TileUnlockersSaveData.GetDataById(unlocker.Id);
            if (record is null or { IsOpened: true } || unlocker.Tile.IsOpenIn(data))
            {
                continue;
            }

            foreach (var cost in unlocker.Cost)
            {
                if (CountIn(record.Inventory, cost.ResourceId) > cost.Capacity)
                {
                    return $"It has paid more {cost.ResourceId} for the tile of {unlocker.Id} than the {cost.Capacity} it costs.";
                }
            }
        }

        return null;
    }

    // The same holds for a station, which then never completes its quest.
    private string? FindOverfilledStation(QuestsSaveData quests)
    {
        foreach (var station in _world.FindAllInChildren<BringQuestBehaviour>(includeInactive: true))
        {
            var demand = station.Demand;
            if (
                quests.GetQuestSaveData<BringQuestSaveData>(station.QuestId) is { } record
                && CountIn(record.InventorySaveData, demand.ResourceId) > demand.Capacity
            )
            {
                return $"It has brought more {demand.ResourceId} to the station of {station.QuestId} than the {demand.Capacity} it asks for.";
            }
        }

        return null;
    }

    // The worker is seated in the wagon only if its station loads full; otherwise it can be hired once more, and a
    // second wagon, which the train never places, stands in the way on the first tile.
    private string? FindWagonWithoutWorker(SaveData data) =>
        data.TrainSaveData.WagonUnlocked
        && _world.FindInChildren<NPCBringQuest>(includeInactive: true) is { } camp
        && !IsFilledIn(data.QuestsSaveData, camp)
            ? "Its wagon is unlocked, yet the worker who rides in it has not been helped."
            : null;

    // Past the tutorial, which alone stops its own quests, something has to run that leads on. With nothing, only
    // the departure may be left, which the start-up then begins once the robot is mended.
    private string? FindEndOfChain(SaveData data)
    {
        var quests = data.QuestsSaveData;
        if (!data.TutorialSaveData.IsPassed || quests.ActiveQuests.Exists(id => !TutorialQuests.Contains(id)))
        {
            return null;
        }

        var isMended =
            _world.FindInChildren<RobotBringQuest>(includeInactive: true) is { } post && IsFilledIn(quests, post);
        return quests.ActiveQuests.Count == 0 && isMended
            ? null
            : "Its tutorial is passed, yet no quest is left running that leads on.";
    }

    private static bool IsFilledIn(QuestsSaveData quests, BringQuestBehaviour station) =>
        quests.GetQuestSaveData<BringQuestSaveData>(station.QuestId) is { } record
        && CountIn(record.InventorySaveData, station.Demand.ResourceId) == station.Demand.Capacity;

    /// <summary>The count that the level reads, the first row's; unlike the indexer this adds no row.</summary>
    private static int CountIn(InventorySaveData inventory, GameResourceId id)
    {
        foreach (var row in inventory.ResourcesSaveData)
        {
            if (row.Id == id)
            {
                return row.Count.Value;
            }
        }

        return 0;
    }
}
