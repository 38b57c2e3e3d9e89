using System.Diagnostics;
using Autopilot.Measuring;
using Autopilot.Running;
using Core.SaveLoad.Format;
using GameResources.Data;
using Whistlestop;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>Works the built game with real mouse and key events under a window manager, in a locale with a decimal comma.</summary>
internal sealed class WindowTrial : IDisposable
{
    /// <summary>The share of one core that a minimised game may use.</summary>
    private const double MostIdleLoad = 0.03;

    /// <summary>Seconds over which the minimised game's load is measured.</summary>
    private const double IdleSeconds = 6;

    private const double Beat = ConsoleHand.Beat;

    private const int Gift = 25;

    /// <summary>Rounds of three clicks, each round sent at once, so that it comes within one frame.</summary>
    private const int Rounds = 3;

    // Pixels from the top left of the 540 x 960 window. From the train, only the sea shows at the grip.
    private static readonly (int X, int Y) Grip = (270, 880);

    private readonly GameProcess _game;
    private readonly WindowProbe _probe = new(GameWindow.Title);
    private readonly ConsoleHand _console;

    private WindowTrial(byte[]? save)
    {
        _game = new GameProcess(save);
        _console = new ConsoleHand(_game, _probe);
        _game.Launch();
    }

    private bool IsKnobShown => IsPale(Grip);

    private int SavedWood =>
        SaveReader
            .Read(File.ReadAllBytes(_game.SavePath))
            .PlayerSaveData.InventorySaveData[GameResourceId.Wood]
            .Count.Value;

    public static void Run()
    {
        var locales = Directory.CreateTempSubdirectory("whistlestop-locale-");
        using var windowManager = Process.Start("openbox");
        try
        {
            Tool.Run("localedef", "-i", "de_DE", "-f", "UTF-8", Path.Combine(locales.FullName, "de_DE.UTF-8"));
            Environment.SetEnvironmentVariable("LOCPATH", locales.FullName);
            Environment.SetEnvironmentVariable("LC_ALL", "de_DE.UTF-8");
            Require(Tool.Run("locale", "decimal_point") == ",", "The locale did not take.");

            using var trial = new WindowTrial(OpenIsland.MakeSave());
            trial.Play();
        }
        finally
        {
            windowManager.Kill();
            locales.Delete(recursive: true);
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        _probe.Dispose();
    }

    private static void Pause() => Thread.Sleep(TimeSpan.FromSeconds(Beat));

    private void Send(string commands) => _console.Send(commands);

    private void Play()
    {
        _game.WaitFor("play to begin", () => _game.HasSaved && _probe.ReadPixel(Grip) is not null);
        var window = _probe.Window;
        Pause();
        Pause();
        InterruptDrag("resizing", $"windowsize {window} 900 700", $"windowsize {window} 540 960");
        InterruptDrag("minimising", $"windowminimize {window}", $"windowactivate {window}");
        InterruptDrag("losing focus", $"windowfocus {_probe.Desktop}", $"windowfocus {window}");
        AddWood();
        ClickThriceInAFrame();
        StopWhileMinimised();
        RequireNone(_game.Errors);
    }

    private void InterruptDrag(string name, string interrupt, string recover)
    {
        Drag();
        Send($"{interrupt} sleep {Beat} {recover}");

        // The button is still down, and moving the mouse must not pick the stick up again.
        Send($"sleep {Beat} mousemove_relative 0 2 sleep {Beat}");
        _game.WaitFor($"the joystick to let go after {name}", () => _probe.ReadPixel(Grip) is not null && !IsKnobShown);
        Send($"mouseup 1 sleep {Beat}");
        Drag();
        Send("mouseup 1");
        _game.WaitFor("the joystick to let go", () => !IsKnobShown);
        Console.WriteLine($"The joystick lets go on {name}, and can be taken again.");
    }

    private void Drag()
    {
        Send($"{MoveTo(Grip)} mousedown 1 sleep {Beat} mousemove_relative 0 12");
        _game.WaitFor("the joystick to be taken", () => IsKnobShown);
    }

    private void AddWood()
    {
        var expected = SavedWood + Gift;
        _console.AddWood(Gift);
        _game.WaitFor("the console's wood to be saved", () => SavedWood == expected);
        Console.WriteLine($"The console adds {Gift} wood, which is saved.");
    }

    private void ClickThriceInAFrame()
    {
        var expected = SavedWood + Rounds * 3 * Gift;
        var click = "mousedown 1 mouseup 1";
        for (var round = 0; round < Rounds; round++)
        {
            Send($"{MoveTo(ConsoleHand.AddButton)} {click} {click} {click} sleep {Beat}");
        }

        var clock = Stopwatch.StartNew();
        _game.WaitFor("the console's wood to be saved", () => SavedWood >= expected || clock.Elapsed.TotalSeconds > 5);
        Pause();
        Pause();
        Require(
            SavedWood == expected,
            $"Three clicks at once {Rounds} times added {SavedWood - expected + Rounds * 3 * Gift} wood, where {Rounds * 3 * Gift} were due."
        );
        Console.WriteLine($"Three clicks within a frame, {Rounds} times, add {Rounds * 3 * Gift} wood.");
    }

    private void StopWhileMinimised()
    {
        var process = _game.Process;
        var expected = SavedWood + Gift;

        // A click that the minimise follows at once, often within the frame that reads it, is given before the game
        // stops. The tool is gone before the measure starts: its leaving wakes the window for a moment.
        Send($"{MoveTo(ConsoleHand.AddButton)} click 1 windowminimize {_probe.Window}");
        Pause();
        Pause();
        var (used, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds));
        var load = (process.TotalProcessorTime - used) / clock.Elapsed;
        Require(load <= MostIdleLoad, $"Minimised, the game uses {load:P1} of a core.");

        Tool.Run("sh", "-c", $"kill -TERM {process.Id}");
        Require(
            process.WaitForExit(TimeSpan.FromSeconds(10 * Beat)) && process.ExitCode == 0,
            "Minimised, the game does not stop cleanly when told to."
        );
        Require(
            SavedWood == expected,
            $"Stopped while minimised, the game saved {SavedWood} wood, where {expected} were due."
        );
        Console.WriteLine(
            $"Minimised, the game uses {load:P1} of a core, and stops when told to with the last click saved."
        );
    }

    private string MoveTo((int X, int Y) pixel) => _console.MoveTo(pixel);

    private bool IsPale((int X, int Y) pixel) => _console.IsPale(pixel);
}
