using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Autopilot.Enduring;

/// <summary>Launches the built game again and again, each time with a font damaged in another way: its own font, or a
/// font of the system's that a line needs.</summary>
/// <remarks>
/// With its own font damaged, each launch must either say in one line that the font is damaged and exit with 1, or play
/// on: its window drawn, and stopping with 0 when told to. With the system's heavy font of Cyrillic letters damaged, and
/// a line in the window that needs them, each must show the line and exit with 1 after saying it. The trial waits for
/// what the game does rather than for a fixed time, so that a busy machine changes no verdict. Anything else, a crash,
/// a hang or a window that stays dark, kills the game.
/// </remarks>
internal static class FontTrial
{
    /// <summary>Games run side by side, since nearly all of the time goes on starting up.</summary>
    private const int Lanes = 4;

    /// <summary>The system's font that the game prefers for Cyrillic letters, and a plain one that has them too.</summary>
    private const string HeavyFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private const string PlainFont = "/usr/share/fonts/truetype/noto/NotoSansMono-Regular.ttf";

    /// <summary>Far longer than any step of a sound game takes, even on a busy machine.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(40);

    private static readonly string FontFile = Path.Combine("content", "fonts", "LilitaOne.ttf");

    /// <param name="game">The game's executable, by default the one that this build made.</param>
    public static void Run(int times, int seed, string? game = null)
    {
        var build = Path.GetDirectoryName(game ?? Repository.GameExecutable)!;
        var font = File.ReadAllBytes(Path.Combine(build, FontFile));
        var own = FontDamage
            .Structural(font, 'H')
            .Concat(
                FontDamage
                    .Of(font, times, seed)
                    .Select(damage => (damage.Damage, damage.Font, (long)damage.Font.Length))
            );
        var ownCount = Trial("its own font", build, own, LaunchOwn);
        if (!File.Exists(HeavyFont) || !File.Exists(PlainFont))
        {
            Console.WriteLine($"There is no {HeavyFont} or no {PlainFont} here: the system's fonts are not tried.");
            TrialFailedException.RequireNone(ownCount);
            return;
        }

        var heavy = File.ReadAllBytes(HeavyFont);
        var system = FontDamage
            .Structural(heavy, 'П')
            .Concat(
                FontDamage
                    .Of(heavy, times / 3, seed)
                    .Select(damage => (damage.Damage, damage.Font, (long)damage.Font.Length))
            );
        var systemCount = Trial("the system's font", build, system, LaunchWithSystemFont);
        TrialFailedException.RequireNone([.. ownCount, .. systemCount]);
    }

    /// <returns>What killed, hung or darkened the game.</returns>
    private static List<string> Trial(
        string what,
        string build,
        IEnumerable<(string Damage, byte[] Font, long Length)> damages,
        Func<string, Lane, string?> launch
    )
    {
        var queue = new ConcurrentQueue<(string Damage, byte[] Font, long Length)>(damages);
        var total = queue.Count;
        var (told, playedOn) = (0, 0);
        var killed = new ConcurrentQueue<string>();
        var lanes = Enumerable
            .Range(0, Lanes)
            .Select(_ => Task.Factory.StartNew(RunLane, TaskCreationOptions.LongRunning));
        Task.WhenAll(lanes).GetAwaiter().GetResult();
        Console.WriteLine(
            $"{total} damages of {what}: {told} told in one line, {playedOn} played on, {killed.Count} killed, hung or darkened the game."
        );
        foreach (var fault in killed)
        {
            Console.WriteLine($"  {fault}");
        }

        return [.. killed];

        void RunLane()
        {
            // A display of the lane's own, where no other game's window lies over its window and hides what it draws.
            using var display = new SpareDisplay();
            var copy = Directory.CreateTempSubdirectory("whistlestop-fonts");
            try
            {
                Tool.Run("cp", "-a", $"{build}/.", copy.FullName);
                var lane = Lane.In(copy.FullName, display.Name);
                while (queue.TryDequeue(out var damage))
                {
                    var path = what == "its own font" ? Path.Combine(copy.FullName, FontFile) : lane.Heavy;

                    // In place, so that the folder keeps its time and the font configuration still offers the font.
                    using (var file = new FileStream(path, FileMode.Truncate, FileAccess.Write))
                    {
                        file.Write(damage.Font);
                        file.SetLength(damage.Length);
                    }

                    switch (launch(Path.Combine(copy.FullName, "Whistlestop"), lane))
                    {
                        case null:
                            Interlocked.Increment(ref told);
                            break;
                        case "":
                            Interlocked.Increment(ref playedOn);
                            break;
                        case var fault:
                            killed.Enqueue($"{damage.Damage}: {fault}");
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
    private static string? LaunchOwn(string game, Lane lane)
    {
        var font = Path.Combine(Path.GetDirectoryName(game)!, FontFile);
        var home = Directory.CreateTempSubdirectory("whistlestop-fonts-home");
        try
        {
            using var run = new Launch(game, home.FullName, null, lane.Display);
            var clock = Stopwatch.StartNew();

            // The window opens beside the font's reading, and closes again if the font is damaged; drawn, the game
            // has taken the font, and must stop when the system asks it to.
            while (!run.Process.HasExited && !run.IsDrawn() && clock.Elapsed < Longest)
            {
                Thread.Sleep(100);
            }

            if (!run.Process.HasExited)
            {
                if (clock.Elapsed >= Longest)
                {
                    return $"{(run.Window is null ? "no window" : "its window dark")} and no exit within {Longest.TotalSeconds} s";
                }

                Process.Start("kill", ["-TERM", $"{run.Process.Id}"])!.WaitForExit();
                if (!run.Process.WaitForExit(Longest))
                {
                    return "it did not stop when told to";
                }

                // A window that is not drawn yet can show the windows beneath it, so that a game may be told to stop
                // just before it tells the damage: that is told all the same.
                run.Process.WaitForExit();
                return run.Process.ExitCode == 0 && run.Lines.IsEmpty ? ""
                    : IsTold(run, font) ? null
                    : $"exit {run.Process.ExitCode} when told to stop: {string.Join(" | ", run.Lines)}";
            }

            run.Process.WaitForExit();
            return IsTold(run, font) ? null : $"exit {run.Process.ExitCode}: {string.Join(" | ", run.Lines)}";
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static bool IsTold(Launch run, string font) =>
        run.Process.ExitCode == 1 && run.Lines.Count == 1 && run.Lines.First().Contains($"The font {font} is damaged");

    /// <summary>Launches the game on a save that it cannot open, in a data folder named in Cyrillic, so that the line in
    /// its window needs the letters of the damaged font.</summary>
    /// <returns>Empty where it showed the line and stopped after saying it, and otherwise what it did.</returns>
    private static string? LaunchWithSystemFont(string game, Lane lane)
    {
        var root = Directory.CreateTempSubdirectory("whistlestop-fonts-home");
        try
        {
            var home = Path.Combine(root.FullName, "Пользователь");
            Directory.CreateDirectory(Path.Combine(home, "Whistlestop", "Save.dat"));
            using var run = new Launch(game, home, lane.Configuration, lane.Display);
            var clock = Stopwatch.StartNew();
            while (!run.Process.HasExited && !run.IsDrawn() && clock.Elapsed < Longest)
            {
                Thread.Sleep(100);
            }

            var drawn = run.Window is not null;
            if (!run.Process.WaitForExit(Longest))
            {
                return drawn ? "its window up and no exit" : "no window and no exit";
            }

            run.Process.WaitForExit();
            return run.Process.ExitCode == 1 && run.Lines.Count == 1 && run.Lines.First().Contains("Save.dat")
                ? ""
                : $"exit {run.Process.ExitCode}: {string.Join(" | ", run.Lines)}";
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>A lane's own fonts of the system's: the heavy one, to be damaged once the font configuration has taken in
    /// what it has, and the plain one; and its own display.</summary>
    private sealed record Lane(string Heavy, string Configuration, string Display)
    {
        public static Lane In(string folder, string display)
        {
            var fonts = Path.Combine(folder, "system-fonts");
            Directory.CreateDirectory(fonts);
            File.Copy(HeavyFont, Path.Combine(fonts, Path.GetFileName(HeavyFont)));
            File.Copy(PlainFont, Path.Combine(fonts, Path.GetFileName(PlainFont)));
            var configuration = Path.Combine(folder, "fonts.conf");
            File.WriteAllText(
                configuration,
                $"""
                <?xml version="1.0"?>
                <!DOCTYPE fontconfig SYSTEM "urn:fontconfig:fonts.dtd">
                <fontconfig>
                  <dir>{fonts}</dir>
                  <cachedir>{Path.Combine(folder, "font-cache")}</cachedir>
                </fontconfig>
                """
            );
            var cache = new ProcessStartInfo("fc-cache", [fonts])
            {
                Environment = { ["FONTCONFIG_FILE"] = configuration },
            };
            Process.Start(cache)!.WaitForExit();
            return new Lane(Path.Combine(fonts, Path.GetFileName(HeavyFont)), configuration, display);
        }
    }

    /// <summary>A running game, its standard error gathered line by line.</summary>
    private sealed class Launch : IDisposable
    {
        private readonly string _display;

        public Launch(string game, string home, string? fonts, string display)
        {
            _display = display;
            var start = new ProcessStartInfo(game)
            {
                Environment = { ["XDG_DATA_HOME"] = home, ["DISPLAY"] = display },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            if (fonts is not null)
            {
                start.Environment["FONTCONFIG_FILE"] = fonts;
            }

            Process = Process.Start(start)!;
            Process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is not null)
                {
                    Lines.Enqueue(line.Data);
                }
            };
            Process.BeginErrorReadLine();
            Process.BeginOutputReadLine();
        }

        public Process Process { get; }

        public ConcurrentQueue<string> Lines { get; } = [];

        /// <summary>The game's window, once it is on the screen.</summary>
        public string? Window { get; private set; }

        /// <summary>Whether the game's window is on the screen with something drawn in it.</summary>
        public bool IsDrawn()
        {
            Window ??= WindowOf(Process.Id, _display);
            if (Window is null)
            {
                return false;
            }

            // A window that nothing has been drawn in yet shows one flat colour or the display's fine pattern, both
            // even once shrunk, whereas every screen of the game's has light and dark parts.
            var spread = Output(
                _display,
                "import",
                "-window",
                Window,
                "-colorspace",
                "gray",
                "-resize",
                "8x8!",
                "-format",
                "%[fx:standard_deviation]",
                "info:"
            );

            return double.TryParse(spread, CultureInfo.InvariantCulture, out var deviation) && deviation > 0.03;
        }

        public void Dispose()
        {
            if (!Process.HasExited)
            {
                Process.Kill();
                Process.WaitForExit();
            }

            Process.Dispose();
        }

        private static string? WindowOf(int process, string display) =>
            Output(display, "xdotool", "search", "--onlyvisible", "--pid", $"{process}") is { Length: > 0 } found
                ? found.Split('\n')[0]
                : null;

        /// <summary>What the program printed, or empty where it failed; it complains of windows that close as it looks.</summary>
        private static string Output(string display, string program, params string[] args)
        {
            using var tool = Process.Start(
                new ProcessStartInfo("timeout", ["10", program, .. args])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    Environment = { ["DISPLAY"] = display },
                }
            )!;
            tool.StandardError.ReadToEndAsync();
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return tool.ExitCode == 0 ? output.Trim() : "";
        }
    }
}
