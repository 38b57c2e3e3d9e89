/*
 * Reduces a running level or a save to the same set of named counts, so that the two can be
 * compared. Both In methods pass their own ways of reading to Count, which walks the level's
 * resources, tiles and stations, and then add the remaining counts through the Note methods.
 * Disagreement looks up each key in the other snapshots directly, so a count added for one source
 * must be added for the other.
 */
using Autopilot.Playing;
using Characters.Player;
using Core.SaveLoad.Data;
using GameResources;
using GameResources.Data;
using Quests.Stations;
using TrainCore.Carts;
using WorldCore.Tiles;

namespace Autopilot.Checking;

/// <summary>All that a player has achieved, as named counts that can be read from a running level or from a save.</summary>
public sealed class Holdings
{
    private static readonly GameResourceId[] Resources = Enum.GetValues<GameResourceId>();

    private readonly Dictionary<(string What, object Of), int> _counts = [];

    private Holdings() { }

    /// <summary>Units carried, paid and brought to stations, of all resources together.</summary>
    public int Units { get; private set; }

    public int TilesOpened { get; private set; }

    public static Holdings In(Level level)
    {
        var experience = level.Get<IPlayerLevelSystem>();
        var holdings = Count(
            level,
            level.Carried,
            tile => tile.TileData.IsOpened,
            (_, cell) => cell.ItemsCount,
            station => station.Cell.ItemsCount
        );
        holdings.NoteExperience(experience.Level.Value, experience.EXP.Value);
        holdings.NoteStations(level.Camp.IsComplete, level.RobotPost.IsComplete);
        // Wagons are counted rather than tested for, so a second one in the scene shows up as 2
        // against a save's 1.
        holdings.NoteTrain(Scene.Active.Roots.Count(root => root.Find<TrainWagon>() is not null), level.Worker.IsHired);
        holdings.NoteRecords(level.Save);
        return holdings;
    }

    /// <summary>What a save says, read without the game's own loading; the level only supplies names and prices.</summary>
    public static Holdings In(SaveData save, Level level)
    {
        var (player, world, hasWagon) = (save.PlayerSaveData, save.WorldSaveData, save.TrainSaveData.WagonUnlocked);
        // Anything the save has no record of counts as closed or as zero units.
        var holdings = Count(
            level,
            resource => Held(player.InventorySaveData, resource),
            tile => world.WorldTilesSaveData.GetDataById(tile.TileData.TileIdentifier) is { IsOpened: true },
            (tile, cell) =>
                Held(
                    world.TileUnlockersSaveData.GetDataById(level.Island.UnlockerOf(tile).Id)?.Inventory,
                    cell.ResourceId
                ),
            Brought
        );
        // A saved level below 1 is read as 1, since levels count from 1.
        holdings.NoteExperience(Math.Max(player.LevelSaveData.Level, 1), player.LevelSaveData.EXP);
        holdings.NoteStations(IsFull(level.Camp), IsFull(level.RobotPost));
        // One saved flag stands for both the wagon and the hired worker, so a level agrees only if
        // it has both or neither.
        holdings.NoteTrain(hasWagon ? 1 : 0, hasWagon);
        holdings.NoteRecords(save);
        return holdings;

        int Brought(BringQuestBehaviour station) =>
            Held(
                save.QuestsSaveData.GetQuestSaveData<BringQuestSaveData>(station.QuestId)?.InventorySaveData,
                station.Cell.ResourceId
            );

        // The save is judged by its units: a station is complete when they equal the capacity that
        // the level gives.
        bool IsFull(BringQuestBehaviour station) => Brought(station) == station.Cell.Capacity;
    }

    /// <summary>Describes the first count that none of the others shares, or gives null if there is none.</summary>
    public string? Disagreement(IReadOnlyCollection<Holdings> others)
    {
        foreach (var (key, count) in _counts)
        {
            // Each count is matched on its own, so different counts may agree with different
            // snapshots. With no snapshots at all, the first count is reported.
            if (!others.Any(other => other._counts[key] == count))
            {
                var expected = string.Join(" or ", others.Select(other => other._counts[key]).Distinct());
                return $"{count} for {key.What} {key.Of}, rather than {expected}";
            }
        }

        return null;
    }

    private static Holdings Count(
        Level level,
        Func<GameResourceId, int> carried,
        Func<WorldTile, bool> isOpen,
        Func<WorldTile, StorageCell, int> paid,
        Func<BringQuestBehaviour, int> brought
    )
    {
        var holdings = new Holdings();
        foreach (var resource in Resources)
        {
            holdings.NoteUnits("carried", resource, carried(resource));
        }

        // Tiles that are open from the start are no achievement and are left out, along with their
        // prices.
        foreach (var tile in level.Island.Tiles.Where(tile => !tile.TileData.IsInitialyOpened))
        {
            // Stores 1 or 0 for the tile and adds the same number to the total.
            holdings.TilesOpened += holdings._counts[("opened", tile.Name)] = isOpen(tile) ? 1 : 0;
            foreach (var cell in level.Island.UnlockerOf(tile).Storage.GetAllCells())
            {
                // An open tile counts as paid in full, whatever its storage now says. A cell of 10
                // with 7 paid gives 7 while the tile is closed and 10 once it is open, so opening
                // never lowers Units.
                holdings.NoteUnits(tile.Name, cell.ResourceId, isOpen(tile) ? cell.Capacity : paid(tile, cell));
            }
        }

        foreach (var station in (BringQuestBehaviour[])[level.Camp, level.RobotPost])
        {
            holdings.NoteUnits("brought", station.Cell.ResourceId, brought(station));
        }

        // Taken once all units are noted. The parts may match different snapshots, so the total is
        // compared as a count of its own.
        holdings._counts[("units", "in all")] = holdings.Units;
        return holdings;
    }

    /// <summary>
    /// Adds up every row for the resource; a missing inventory gives 0.
    /// </summary>
    private static int Held(InventorySaveData? inventory, GameResourceId resource) =>
        inventory?.ResourcesSaveData.Where(row => row.Id == resource).Sum(row => row.Count.Value) ?? 0;

    /// <summary>
    /// Adds to the total as well as storing the count. A pair of place and resource should come
    /// only once in a snapshot, as a repeat replaces the stored count but still adds to Units.
    /// </summary>
    private void NoteUnits(string where, GameResourceId resource, int count) =>
        Units += _counts[(where, resource)] = count;

    /// <summary>
    /// The points are those within the current level, not the sum since the start.
    /// </summary>
    private void NoteExperience(int level, int points) =>
        (_counts[("experience", "level")], _counts[("experience", "points")]) = (level, points);

    private void NoteStations(bool isWorkerHelped, bool isRobotRepaired)
    {
        _counts[("helped", "worker")] = isWorkerHelped ? 1 : 0;
        _counts[("repaired", "robot")] = isRobotRepaired ? 1 : 0;
    }

    private void NoteTrain(int wagons, bool isWorkerHired) =>
        (_counts[("coupled", "wagons")], _counts[("hired", "worker")]) = (wagons, isWorkerHired ? 1 : 0);

    private void NoteRecords(SaveData save)
    {
        _counts[("passed", "tutorial")] = save.TutorialSaveData.IsPassed ? 1 : 0;
        _counts[("reported", "tiles")] = save.WorldSaveData.AnalyticsData.CurrentTileAttempt;
    }
}
