using Autopilot.Playing;
using Autopilot.Running;

namespace Autopilot.Measuring;

/// <summary>Times every frame of a whole playthrough, loading included, with nothing drawn.</summary>
internal static class LogicBench
{
    public static double[] Measure()
    {
        using var run = new GameRun(new RunOptions());
        var frames = run.Record(new Pilot(run).PlayThrough);
        return [frames.Median(), frames.Percentile(0.99)];
    }
}
