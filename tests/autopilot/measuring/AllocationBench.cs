using Autopilot.Running;

namespace Autopilot.Measuring;

/// <summary>Counts the bytes that a drawn frame allocates on average, standing and then walking over every tile.</summary>
internal static class AllocationBench
{
    private const float StandingSeconds = 15;

    public static double[] Measure()
    {
        using var run = new GameRun(new RunOptions { Save = OpenIsland.MakeSave(), HasWindow = true });
        run.Resume();
        var tour = OpenIsland.PlanTour();

        // The first time round, lists grow to the size that they then keep.
        run.Walk(tour);
        var walking = run.Record(() => run.Walk(tour));
        var standing = run.Record(() => run.Stand(StandingSeconds));
        return [standing.Average(frame => frame.Bytes), walking.Average(frame => frame.Bytes)];
    }
}
