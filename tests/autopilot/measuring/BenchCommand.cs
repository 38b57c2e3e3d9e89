using System.Diagnostics;
using Whistlestop;
using Whistlestop.Startup;

namespace Autopilot.Measuring;

/// <summary>Measures the game's speed and prints each figure as a line of its name and its value.</summary>
internal static class BenchCommand
{
    private static readonly Bench[] Benches =
    [
        new(["logic_ms_p50", "logic_ms_p99"], LogicBench.Measure, NeedsDisplay: false),
        new(["idle_bytes", "walk_bytes"], AllocationBench.Measure),
        new(["draw_ratio", "draw_ms", "quad_ms"], DrawBench.Measure),
        new(["hitch_ratio", "peak_mb"], PlaythroughBench.Measure),
        new(["scale_ratio"], ScaleBench.Measure, NeedsDisplay: false),
        new(["first_frame_s", "resume_s"], LaunchBench.Measure),
    ];

    public static int Run(Arguments args)
    {
        var all = Benches.SelectMany(bench => bench.Figures).ToArray();
        var wanted = args.Words.Length > 0 ? args.Words : all;
        if (args.Has("help") || wanted.Except(all).Any())
        {
            throw new UsageException($"bench [FIGURE ...]      all, or some of: {string.Join(' ', all)}");
        }

        var needed = Benches.Where(bench => bench.Figures.Intersect(wanted).Any()).ToList();
        if (needed.Exists(bench => bench.NeedsDisplay) && DisplayCheck.MissingDisplay() is { } missing)
        {
            throw new UsageException(missing);
        }

        if (needed is not [var only])
        {
            return needed.Max(bench => RunApart(bench.Figures.Intersect(wanted)));
        }

        HeadStart.Begin(GameLoop.Settings(Repository.ContentFolder, dataFolder: ""));
        foreach (var (name, value) in only.Figures.Zip(only.Measure()).Where(figure => wanted.Contains(figure.First)))
        {
            Console.WriteLine($"{name} {value:0.####}");
        }

        return 0;
    }

    // In a process of its own, a bench finds no code warmed up and no memory taken by the one before.
    private static int RunApart(IEnumerable<string> figures)
    {
        using var process = Process.Start(Environment.ProcessPath!, ["bench", .. figures]);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <param name="Measure">Gives a value for each of the figures, in their order.</param>
    private sealed record Bench(string[] Figures, Func<double[]> Measure, bool NeedsDisplay = true);
}
