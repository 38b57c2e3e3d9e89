using System.Runtime.InteropServices;
using Autopilot.Measuring;
using Autopilot.Running;
using Core.SaveLoad.Format;
using GameResources.Data;
using Whistlestop;
using static Autopilot.Enduring.TrialFailedException;

namespace Autopilot.Enduring;

/// <summary>
/// Launches the built game many times, several side by side, each from a save on a data folder of its own: a gift
/// through the console, a minimise and a restore, then a SIGTERM. Every other launch runs under the C library's own
/// heap checks, and every launch leaves the runtime's dump if it crashes, so that a rare fault in native memory shows
/// its stack.
/// </summary>
internal sealed class LaunchTrial
{
    /// <summary>What the console gives: one unit, as a player testing the console would.</summary>
    private const int Gift = 1;

    /// <summary>After so many launches that did not hold, no more are started.</summary>
    private const int MostFailures = 3;

    private static readonly TimeSpan QuitWithin = TimeSpan.FromSeconds(10);

    private readonly byte[] _save = OpenIsland.MakeSave();
    private readonly string _heapChecker = FindHeapChecker();
    private readonly DirectoryInfo _kept = Directory.CreateTempSubdirectory("whistlestop-launches-");
    private readonly List<string> _failures = [];
    private readonly int _times;

    /// <summary>The wood that the save holds once the gift is in it.</summary>
    private readonly int _wood;
    private int _started;
    private int _checked;
    private int _held;

    private LaunchTrial(int times) => (_times, _wood) = (times, Wood(_save) + Gift);

    /// <param name="times">How many launches in all.</param>
    /// <param name="lanes">How many games run side by side, each on a display of its own.</param>
    internal static void Run(int times, int lanes)
    {
        var trial = new LaunchTrial(times);
        var all = Enumerable
            .Range(0, lanes)
            .Select(_ => Task.Factory.StartNew(trial.RunLane, TaskCreationOptions.LongRunning));
        Task.WhenAll(all).GetAwaiter().GetResult();
        trial.Finish();
    }

    /// <summary>The C library's heap checker, which it loads only when asked to.</summary>
    private static string FindHeapChecker() =>
        Tool.Run("dpkg", "-L", "libc6").Split('\n').FirstOrDefault(path => path.EndsWith("/libc_malloc_debug.so.0"))
        ?? throw new UsageException("The C library's heap checker, libc_malloc_debug.so.0, is not installed.");

    private static int Wood(byte[] save) =>
        SaveReader.Read(save).PlayerSaveData.InventorySaveData[GameResourceId.Wood].Count.Value;

    private void RunLane()
    {
        using var display = new SpareDisplay();
        while (true)
        {
            int index;
            lock (_failures)
            {
                if (_started == _times || _failures.Count >= MostFailures)
                {
                    return;
                }

                index = _started++;
            }

            // Alternate launches, so that each lane has its share of both.
            var isChecked = index % 2 == 1;
            var failure = Launch(index, isChecked, display.Name);
            lock (_failures)
            {
                _checked += isChecked ? 1 : 0;
                _held += failure is null ? 1 : 0;
                if (failure is not null)
                {
                    _failures.Add(failure);
                    Console.WriteLine(failure);
                }
            }
        }
    }

    /// <returns>Why the launch did not hold, and where what it left is kept; or null if it held.</returns>
    private string? Launch(int index, bool isChecked, string display)
    {
        var folder = _kept.CreateSubdirectory($"launch-{index + 1:D4}");
        using var game = new GameProcess(_save);
        game.Variables["DISPLAY"] = display;
        game.Variables["DOTNET_DbgEnableMiniDump"] = "1";
        game.Variables["DOTNET_DbgMiniDumpName"] = Path.Combine(folder.FullName, "crash.dump");
        if (isChecked)
        {
            game.Variables["LD_PRELOAD"] = _heapChecker;
            game.Variables["GLIBC_TUNABLES"] = "glibc.malloc.check=3";
        }

        try
        {
            Play(game, display, isChecked);
            folder.Delete();
            return null;
        }
        catch (Exception fault)
            when (fault
                    is TrialFailedException
                        or TimeoutException
                        or UsageException
                        or InvalidDataException
                        or IOException
            )
        {
            var exit = game.Process.HasExited ? $"exit code {game.Process.ExitCode}" : "still running";
            Keep(game, folder);
            var under = isChecked ? ", under the heap checks" : "";
            return $"Launch {index + 1}{under}, {exit}: {fault.Message.Split('\n')[0]} Kept in {folder.FullName}";
        }
    }

    private void Play(GameProcess game, string display, bool isChecked)
    {
        using var probe = new WindowProbe(GameWindow.Title, display);
        var console = new ConsoleHand(game, probe);
        var process = game.Launch();
        game.WaitFor("play to begin", () => game.HasSaved && probe.ReadCorners() is not null);
        Require(
            !isChecked || File.ReadAllText($"/proc/{process.Id}/maps").Contains(_heapChecker),
            "The heap checker was not loaded."
        );

        // The minimise follows the click at once, so that it often comes in the frame that reads the click: a click made
        // whole before the window went still counts.
        console.AddWood(Gift);

        // A window that is not on the screen shows no pixels. It stays down long enough for the game to doze.
        var window = probe.Window;
        console.Send($"windowminimize {window}");
        game.WaitFor("the window to be minimised", () => probe.ReadCorners() is null);
        console.Send($"sleep {ConsoleHand.Beat} windowactivate {window}");
        game.WaitFor("the window to be restored", () => probe.ReadCorners() is not null);
        game.WaitFor("the console's wood to be saved", () => Wood(File.ReadAllBytes(game.SavePath)) == _wood);

        var code = game.Quit(QuitWithin);
        game.Process.WaitForExit();
        Require(code == 0, $"The game ended with exit code {code} when told to stop.");
        RequireNone(game.Lines);
        var saved = Wood(File.ReadAllBytes(game.SavePath));
        Require(saved == _wood, $"The save holds {saved} wood after the quit, where {_wood} were due.");
    }

    /// <summary>Copies the data folder beside the dump, and writes down what the game said on standard error.</summary>
    /// <remarks>
    /// A game that is still running is dumped first, since it may be stuck: a crash inside the C library's allocator
    /// leaves the runtime's own dump waiting for ever on the allocator's lock.
    /// </remarks>
    private static void Keep(GameProcess game, DirectoryInfo folder)
    {
        if (!game.Process.HasExited)
        {
            var dumper = Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "createdump");
            try
            {
                Tool.Run(dumper, "--withheap", "-f", Path.Combine(folder.FullName, "hung.dump"), game.Process.Id);
            }
            catch (UsageException)
            {
                // The game ended meanwhile, and left its own dump if it crashed.
            }

            game.Process.Kill();
        }

        game.Process.WaitForExit();
        foreach (var file in Directory.GetFiles(game.DataFolder))
        {
            File.Copy(file, Path.Combine(folder.FullName, Path.GetFileName(file)));
        }

        File.WriteAllLines(Path.Combine(folder.FullName, "stderr.txt"), game.Lines);
    }

    private void Finish()
    {
        Console.WriteLine(
            $"{_started} launches, {_checked} of them under the heap checks; {_held} held, each with the gift in its save."
        );
        Require(_failures.Count == 0, $"{_failures.Count} did not hold:\n{string.Join('\n', _failures)}");
        _kept.Delete(recursive: true);
    }
}
