using System.Diagnostics;
using Whistlestop;

namespace Autopilot.Measuring;

/// <summary>Times the built game from outside, from its launch with a save: by what its window shows and what it writes.</summary>
internal static class LaunchBench
{
    private const int Launches = 5;
    private const int PollMilliseconds = 4;
    private const int SecondsAtMost = 60;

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
        var home = Directory.CreateTempSubdirectory("whistlestop-launch-");
        var savePath = Path.Combine(home.CreateSubdirectory(GameWindow.Title).FullName, "Save.dat");
        File.WriteAllBytes(savePath, save);
        var savedAt = File.GetLastWriteTimeUtc(savePath);
        var start = new ProcessStartInfo(Repository.GameExecutable)
        {
            Environment = { ["XDG_DATA_HOME"] = home.FullName },
        };

        using var window = new WindowProbe(GameWindow.Title);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            // An empty window is one flat colour, whereas the loading screen has sky above and sea below.
            var loading = SecondsUntil(() => window.ReadCorners() is { } corners && corners.Top != corners.Bottom);
            var loadingScreen = window.ReadCorners();

            // The game saves as it hands over control, which is of use once the loading screen starts to clear.
            SecondsUntil(() => File.GetLastWriteTimeUtc(savePath) != savedAt);
            return (loading, SecondsUntil(() => window.ReadCorners() != loadingScreen));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            home.Delete(recursive: true);
        }

        double SecondsUntil(Func<bool> isSeen)
        {
            while (!isSeen())
            {
                if (game.HasExited || clock.Elapsed.TotalSeconds > SecondsAtMost)
                {
                    throw new TimeoutException("The game never got as far as play.");
                }

                Thread.Sleep(PollMilliseconds);
            }

            return clock.Elapsed.TotalSeconds;
        }
    }
}
