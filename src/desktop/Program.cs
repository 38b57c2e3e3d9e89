using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Input;
using Raylib_cs;
using Whistlestop.Startup;
using Whistlestop.UI;

namespace Whistlestop;

/// <summary>Starts the game and runs it in real time until its window is closed.</summary>
internal static class Program
{
    /// <summary>For the checks that run once before the window opens: compiled plainly, they hold it up less.</summary>
    /// <remarks>The game compiles all of its code optimised, which these would gain nothing from.</remarks>
    internal const MethodImplOptions RunsOnce = MethodImplOptions.NoOptimization;

    private const int DefaultFrameRate = 60;
    private const int DozeMilliseconds = 100;

    /// <summary>A little more than the second within which play saves what changed, in the longest steps it takes.</summary>
    private const float OwedSeconds = 1.1f;

    private const float OwedStep = 0.1f;

    /// <summary>How long the line that the game gave up on stays in the window, long enough to be read.</summary>
    private static readonly TimeSpan FailureShown = TimeSpan.FromSeconds(4);

    /// <summary>The loop being played, once there is one.</summary>
    private static MainLoop? _playing;

    [MethodImpl(RunsOnce)]
    private static int Main(string[] arguments)
    {
        // The game's own executable also reads fonts for it, in a process apart that can be stopped.
        if (arguments is [FontWorker.Mode, .. var reading])
        {
            return FontWorker.Serve(reading);
        }

        // In place before the first call into the system, so that even a fault there is one line; and a fault on a
        // thread of the game's own, such as one that could start no further thread, is one line too.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
        {
            SayFirst(Failure("go on", "playing", (Exception)fault.ExceptionObject));
            Environment.Exit(1);
        };

        if (OperatingSystem.IsWindows())
        {
            WindowsConsole.Ready();
        }

        // Short of files, the runtime may not even load what writing a line needs: this asks for nothing more.
        if (SystemLimits.MissingRoom() is { } lacking)
        {
            try
            {
                Console.Error.WriteLine(lacking);
            }
            catch (Exception) { }

            return 1;
        }

        try
        {
            SystemLimits.ReadyToSay();
            return Start();
        }
        catch (Exception fault)
        {
            // Even the game's own assemblies may fail to load, where the system lets it open no more files.
            SayFirst(Failure("start", "starting", fault));
            return 1;
        }
    }

    [MethodImpl(RunsOnce)]
    private static int Start()
    {
        SystemLimits.KeepToThreadLimit();
        if (DisplayCheck.MissingDisplay() is { } missing)
        {
            Lines.Say(missing);
            return 1;
        }

        // Asking wakes the graphics driver, which takes a while: the steps up to the window go on beside it.
        return Hold(Beside(GraphicsCheck.MissingGraphics));
    }

    /// <summary>Holds the data folder and plays on it.</summary>
    /// <remarks>Apart from the steps before, which would otherwise wait for the engine that the hold loads.</remarks>
    [MethodImpl(RunsOnce)]
    private static int Hold(Task<string?> graphics)
    {
        var dataFolder = DataFolderHold.DataFolder;
        if (!DataFolderHold.TryHold(dataFolder, out var hold, out var refusal))
        {
            // Not left inside the driver as the process ends.
            graphics.Wait();
            Lines.Say(refusal);
            return 1;
        }

        using var folderHold = new DataFolderHold(dataFolder, hold);
        return Play(dataFolder, folderHold, graphics);
    }

    /// <summary>Says the line unless the game has already said why it stops, as when memory that ran out on the check of
    /// the content runs out for the game too: only the first failure counts.</summary>
    private static void SayFirst(string line)
    {
        if (_playing?.Failure is null)
        {
            Lines.Say(line);
        }
    }

    /// <summary>The line for a fault that ends the game: a file's own, or one of the host's, where memory that ran out is
    /// said to have, whatever the runtime made of it.</summary>
    /// <param name="doing">What the game could not do, as in "could not start".</param>
    /// <param name="during">The same as what it was doing, as in "while starting".</param>
    private static string Failure(string doing, string during, Exception fault) =>
        fault switch
        {
            ContentException => fault.Message,
            _ when MemoryShortage.IsBehind(fault) && SystemLimits.ShortageBehind(fault) is null => MemoryShortage.Line(
                during
            ),
            _ => Lines.StartFailure(doing, fault),
        };

    /// <summary>Starts a check on a thread of its own, or makes it at once where no thread can be started for it.</summary>
    [MethodImpl(RunsOnce)]
    private static Task<string?> Beside(Func<string?> work)
    {
        try
        {
            var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
            return task.IsFaulted ? Task.FromResult(work()) : task;
        }
        catch (TaskSchedulerException)
        {
            return Task.FromResult(work());
        }
    }

    /// <param name="graphics">What the display lacks for the window, or null; known before the window opens.</param>
    private static int Play(string dataFolder, DataFolderHold hold, Task<string?> graphics)
    {
        // Being told to stop ends the game as closing the window does: between two frames, never inside a write.
        var isStopped = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        var settings = GameLoop.Settings(Path.Combine(AppContext.BaseDirectory, "content"), dataFolder);
        using var loop = new MainLoop(settings with { Seed = Random.Shared.Next(), DataFolderHold = hold });
        _playing = loop;
        HeadStart.Begin(loop);
        if (graphics.Result is { } lack)
        {
            Lines.Say(lack);
            return 1;
        }

        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        GameWindow window;
        try
        {
            window = new GameWindow(loop);
        }
        catch (Exception fault)
        {
            // Without its window and its font the game has nowhere to show the line but the log.
            SayFirst(Failure("open its window", "opening its window", fault));
            return 1;
        }

        using (window)
        {
            window.FitToMonitor();
            var input = new InputReader();
            try
            {
                loop.Boot();
            }
            catch (Exception fault)
            {
                loop.Fail(Failure("start", "starting", fault));
            }

            var failedAt = (Stopwatch?)null;
            while (
                !window.IsCloseRequested
                && !isStopped
                && DisplayCheck.DisplayFailure is null
                && (failedAt is null || failedAt.Elapsed < FailureShown)
            )
            {
                Raylib.SetTargetFPS(App.TargetFrameRate > 0 ? App.TargetFrameRate : DefaultFrameRate);
                input.Read();
                if (Raylib.IsWindowMinimized())
                {
                    // Left to itself Raylib would sleep until the window is restored, deaf to being told to stop.
                    Thread.Sleep(DozeMilliseconds);
                    Raylib.PollInputEvents();
                }
                else
                {
                    window.RunFrame(Raylib.GetFrameTime());
                }

                if (loop.Failure is not null)
                {
                    failedAt ??= Stopwatch.StartNew();
                }
            }

            // No frame is stepped while the window is minimised: a click held there, and the second of play before the
            // minimise, whose save was still to come, are given their second now, in which that save is written.
            var wasAway = Raylib.IsWindowMinimized() | input.GiveHeld(Controls.Current);
            if (wasAway && loop.Failure is null && DisplayCheck.DisplayFailure is null)
            {
                for (var step = 0f; step < OwedSeconds; step += OwedStep)
                {
                    loop.Step(OwedStep);
                }
            }

            if (DisplayCheck.DisplayFailure is { } lost)
            {
                // The window is gone, and the line with it: the log has it alone.
                Lines.Say(lost);
                return 1;
            }

            return loop.Failure is null ? 0 : 1;
        }

        void Stop(PosixSignalContext signal) => signal.Cancel = isStopped = true;
    }
}
