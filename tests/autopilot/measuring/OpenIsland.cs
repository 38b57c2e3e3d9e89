using Autopilot.Playing;
using Autopilot.Running;
using Quests.Data;

namespace Autopilot.Measuring;

/// <summary>The level at its fullest: every tile open, the worker hired and the train still waiting.</summary>
internal static class OpenIsland
{
    private const float SettleSeconds = 5;

    /// <summary>How near to the middle of a tile a tour comes before it turns to the next.</summary>
    private const float PassingDistance = 2.5f;

    /// <summary>Plays a new game that far, without a window, and returns its save.</summary>
    public static byte[] MakeSave()
    {
        using var run = new GameRun(new RunOptions());
        var pilot = new Pilot(run);
        pilot.PlayUntil(() => Level.Current is { Quest: QuestId.ReturnToTrain, IsFreePlay: true });
        var level = Level.Current!;
        foreach (var tile in level.Island.OpeningOrder)
        {
            pilot.Pursue(() => level.Open(tile), () => tile.TileData.IsOpened);
        }

        run.Stand(SettleSeconds);
        return run.Save!;
    }

    /// <summary>Lets a game that was started from the save load, and come to rest.</summary>
    public static void Resume(this GameRun run)
    {
        new Pilot(run).Pursue(() => new Goal("resume"), () => Level.Current is { IsFreePlay: true });
        run.Stand(SettleSeconds);
    }

    public static void Stand(this GameRun run, float seconds)
    {
        var end = run.Seconds + seconds;
        new Pilot(run).Pursue(() => new Goal("stand"), () => run.Seconds > end);
    }

    /// <summary>The middle of every tile, each followed by the nearest one left, and back to the first.</summary>
    public static List<Vector3> PlanTour()
    {
        var left = Level.Current!.Island.Tiles.Select(tile => tile.Transform.Position).ToList();
        List<Vector3> tour = [];
        var place = Level.Current.Position;
        while (left.Count > 0)
        {
            place = left.MinBy(next => Vector3.Distance(place, next));
            left.Remove(place);
            tour.Add(place);
        }

        return [.. tour, tour[0]];
    }

    /// <summary>Walks past the places in turn, without stopping to gather.</summary>
    public static void Walk(this GameRun run, List<Vector3> tour)
    {
        var pilot = new Pilot(run);
        foreach (var place in tour)
        {
            pilot.Pursue(
                () => new Goal("tour the island", place),
                () => Vector3.Distance(Level.Current!.Position, place) < PassingDistance
            );
        }
    }
}
