using Autopilot.Playing;
using Autopilot.Running;

namespace Autopilot.Measuring;

/// <summary>Compares the logic of the same walk in Level 1 and in a level with ten times its tiles, all open.</summary>
internal static class ScaleBench
{
    private const int Factor = 10;

    public static double[] Measure()
    {
        var options = new RunOptions { Save = OpenIsland.MakeSave() };
        List<Vector3> tour;
        int tiles;
        using (var run = new GameRun(options))
        {
            run.Resume();
            (tour, tiles) = (OpenIsland.PlanTour(), Level.Current!.Island.Tiles.Count);
        }

        using var large = new LargeLevel(extraTiles: tiles * (Factor - 1));
        return [TimeWalk(options with { ContentFolder = large.ContentFolder }, tour) / TimeWalk(options, tour)];
    }

    private static double TimeWalk(RunOptions options, List<Vector3> tour)
    {
        using var run = new GameRun(options);
        run.Resume();
        run.Walk(tour);
        return run.Record(() => run.Walk(tour)).Median();
    }
}
