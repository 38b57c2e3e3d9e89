using Autopilot.Playing;
using Autopilot.Running;
using Core.SaveLoad;
using Quests.Data;
using WorldCore.Tiles;

namespace Autopilot.Measuring;

/// <summary>The level at its fullest: every tile open, the worker hired and the train still waiting.</summary>
internal static class OpenIsland
{
    public const int TileSize = 12;

    private const float SettleSeconds = 5;

    /// <summary>Plays a new game that far, without a window, and returns its save.</summary>
    public static byte[] MakeSave()
    {
        using var run = new GameRun(new RunOptions());
        run.PlayToOpenIsland();
        return run.Save!;
    }

    /// <summary>
    /// Plays a new game to every tile open but the last, and pays for that one until its last unit is in flight; and
    /// saves there, as a save can fall. A game from that save opens the tile as it starts.
    /// </summary>
    /// <returns>That save, and the one that a game from it comes to.</returns>
    public static (byte[] Paid, byte[] Opened) MakeSaveOfLastPayment()
    {
        byte[] paid;
        using (var run = new GameRun(new RunOptions()))
        {
            var (pilot, order) = run.PlayToFreePlay();
            order[..^1].ForEach(pilot.Open);
            run.Stand(SettleSeconds);
            var level = Level.Current!;
            var storage = level.Island.UnlockerOf(order[^1]).Storage;
            pilot.Pursue(() => level.Open(order[^1]), storage.IsFull);
            level.Get<IDataSaver>().ForceSave();
            paid = run.Save!;
        }

        using var resumed = new GameRun(new RunOptions { Save = paid });
        resumed.Resume();
        return (paid, resumed.Save!);
    }

    /// <summary>Plays a new game that far.</summary>
    public static void PlayToOpenIsland(this GameRun run)
    {
        var (pilot, order) = run.PlayToFreePlay();
        order.ForEach(pilot.Open);
        run.Stand(SettleSeconds);
    }

    /// <summary>Lets a game that was started from the save load, and come to rest.</summary>
    public static void Resume(this GameRun run)
    {
        new Pilot(run).Pursue(() => new Goal("resume"), () => Level.Current is { IsFreePlay: true });
        run.Stand(SettleSeconds);
    }

    /// <summary>Follows the quests until only the train is left to board.</summary>
    /// <returns>The pilot, and the order in which the tiles can be opened.</returns>
    private static (Pilot Pilot, List<WorldTile> Order) PlayToFreePlay(this GameRun run)
    {
        var pilot = new Pilot(run);
        pilot.PlayUntil(() => Level.Current is { Quest: QuestId.ReturnToTrain, IsFreePlay: true });
        return (pilot, [.. Level.Current!.Island.OpeningOrder]);
    }

    private static void Open(this Pilot pilot, WorldTile tile) =>
        pilot.Pursue(() => Level.Current!.Open(tile), () => tile.TileData.IsOpened);

    public static void Stand(this GameRun run, float seconds)
    {
        var end = run.Seconds + seconds;
        new Pilot(run).Pursue(() => new Goal("stand"), () => run.Seconds > end);
    }

    /// <summary>A round of the tiles' middles, from neighbour to neighbour, that leaves out the monsters': it is a walk, not a fight.</summary>
    public static List<Vector3> PlanTour()
    {
        var level = Level.Current!;
        var left = level
            .Island.Tiles.Except(level.Spawners.Select(Island.TileOf))
            .Select(tile => tile.Transform.Position)
            .ToList();
        List<Vector3> tour = [];
        Visit(level.Island.TileNearest(level.Position).Transform.Position);
        return tour;

        void Visit(Vector3 place)
        {
            left.Remove(place);
            tour.Add(place);
            while (left.FindIndex(next => Vector3.Distance(place, next) <= TileSize) is >= 0 and var index)
            {
                Visit(left[index]);
                tour.Add(place);
            }
        }
    }

    public static void Walk(this GameRun run, List<Vector3> tour) => new Pilot(run).WalkPast(tour);
}
