using System.Diagnostics;
using Autopilot.Playing;
using Autopilot.Running;

namespace Autopilot.Measuring;

/// <summary>Draws every frame of a first playthrough, for its slowest frame of free play and the most memory it takes.</summary>
internal static class PlaythroughBench
{
    private const double BytesPerMegabyte = 1024 * 1024;

    public static double[] Measure()
    {
        using var run = new GameRun(new RunOptions { HasWindow = true });
        var frames = run.Record(new Pilot(run).PlayThrough, () => Level.Current is { IsFreePlay: true });
        using var process = Process.GetCurrentProcess();
        return [frames.Percentile(1) / frames.Median(), process.PeakWorkingSet64 / BytesPerMegabyte];
    }
}
