using System.Diagnostics;
using Autopilot.Running;
using Whistlestop;

namespace Autopilot.Measuring;

/// <summary>Times the built game from outside, from its launch with a save: by what its window shows and what it writes.</summary>
internal static class LaunchBench
{
    private const int Launches = 5;

    public static double[] Measure()
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new UsageException("Launches are timed through X11, and so only on Linux.");
        }

        var save = OpenIsland.MakeSave();
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch(save)).ToList();
        return [Median(launches.Select(each => each.Loading)), Median(launches.Select(each => each.Playing))];
    }

    private static double Median(IEnumerable<double> seconds) => seconds.Order().ElementAt(Launches / 2);

    private static (double Loading, double Playing) Launch(byte[] save)
    {
        using var window = new WindowProbe(GameWindow.Title);
        using var game = new GameProcess(save);
        var clock = Stopwatch.StartNew();
        game.Launch();

        // An empty window is one flat colour, whereas the loading screen has sky above and sea below.
        game.WaitFor("the loading screen", () => window.ReadCorners() is { } corners && corners.Top != corners.Bottom);
        var (loading, loadingScreen) = (clock.Elapsed.TotalSeconds, window.ReadCorners());

        // The game saves as it hands over control, which is of use once the loading screen starts to clear.
        game.WaitFor("the first save", () => game.HasSaved);
        game.WaitFor("the loading screen to clear", () => window.ReadCorners() != loadingScreen);
        return (loading, clock.Elapsed.TotalSeconds);
    }
}
