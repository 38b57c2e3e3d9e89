using System.Collections.Concurrent;
using System.Diagnostics;

namespace Autopilot.Enduring;

/// <summary>Launches the built game again and again, each time with its own font damaged in another way.</summary>
/// <remarks>
/// Each launch must either say in one line that the font is damaged and exit with 1, or play on: its window up, still
/// running seconds later, and stopping with 0 when told to. Anything else, a crash above all, kills the game.
/// </remarks>
internal static class FontTrial
{
    /// <summary>Games run side by side, since nearly all of the time goes on starting up.</summary>
    private const int Lanes = 4;

    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(30);

    /// <summary>How long a game whose window is up must go on running: past its first frames, which show text.</summary>
    private static readonly TimeSpan PlayOn = TimeSpan.FromSeconds(2);

    private static readonly string FontFile = Path.Combine("content", "fonts", "LilitaOne.ttf");

    public static void Run(int times, int seed)
    {
        var build = Path.GetDirectoryName(Repository.GameExecutable)!;
        var font = File.ReadAllBytes(Path.Combine(build, FontFile));
        var damages = new ConcurrentQueue<(string, byte[])>(FontDamage.Of(font, times, seed));
        var (told, playedOn) = (0, 0);
        var killed = new ConcurrentQueue<string>();
        var lanes = Enumerable
            .Range(0, Lanes)
            .Select(_ => Task.Factory.StartNew(RunLane, TaskCreationOptions.LongRunning));
        Task.WhenAll(lanes).GetAwaiter().GetResult();
        Console.WriteLine(
            $"{times} damaged fonts from seed {seed}: {told} told in one line, {playedOn} played on, {killed.Count} killed the game."
        );
        TrialFailedException.RequireNone(killed);

        void RunLane()
        {
            var copy = Directory.CreateTempSubdirectory("whistlestop-fonts");
            try
            {
                Tool.Run("cp", "-a", $"{build}/.", copy.FullName);
                var path = Path.Combine(copy.FullName, FontFile);
                while (damages.TryDequeue(out var damage))
                {
                    File.WriteAllBytes(path, damage.Item2);
                    switch (Launch(Path.Combine(copy.FullName, "Whistlestop"), path))
                    {
                        case null:
                            Interlocked.Increment(ref told);
                            break;
                        case "":
                            Interlocked.Increment(ref playedOn);
                            break;
                        case var fault:
                            killed.Enqueue($"{damage.Item1}: {fault}");
                            break;
                    }
                }
            }
            finally
            {
                copy.Delete(recursive: true);
            }
        }
    }

    /// <returns>Null where the game told that the font is damaged, empty where it played on, and otherwise what it did.</returns>
    private static string? Launch(string game, string font)
    {
        var home = Directory.CreateTempSubdirectory("whistlestop-fonts-home");
        var lines = new ConcurrentQueue<string>();
        using var process = Process.Start(
            new ProcessStartInfo(game)
            {
                Environment = { ["XDG_DATA_HOME"] = home.FullName },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }
        )!;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                lines.Enqueue(line.Data);
            }
        };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            var clock = Stopwatch.StartNew();
            while (!process.HasExited && !HasWindow(process.Id) && clock.Elapsed < Startup)
            {
                Thread.Sleep(50);
            }

            // The window opens beside the font's reading, and closes again if the font is damaged. Up and still
            // running a while later, the game must stop when the system asks it to.
            if (!process.HasExited && clock.Elapsed < Startup && !process.WaitForExit(PlayOn))
            {
                Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();
                if (!process.WaitForExit(Startup))
                {
                    return "it did not stop when told to";
                }

                process.WaitForExit();
                return process.ExitCode == 0 && lines.IsEmpty
                    ? ""
                    : $"exit {process.ExitCode} when told to stop: {string.Join(" | ", lines)}";
            }

            if (!process.HasExited)
            {
                return $"no window and no exit within {Startup.TotalSeconds} s";
            }

            process.WaitForExit();
            return process.ExitCode == 1 && lines.Count == 1 && lines.First().Contains($"The font {font} is damaged")
                ? null
                : $"exit {process.ExitCode}: {string.Join(" | ", lines)}";
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            home.Delete(recursive: true);
        }
    }

    /// <summary>Whether a window of the process is on the screen.</summary>
    private static bool HasWindow(int process)
    {
        using var search = Process.Start(
            new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--pid", $"{process}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // It complains of windows that close as it looks at them.
        search.StandardError.ReadToEndAsync();
        search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return search.ExitCode == 0;
    }
}
