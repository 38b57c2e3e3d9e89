using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>How long the line that the game gave up on stays in the window, long enough to be read.</summary>
    private static readonly TimeSpan FailureShown = TimeSpan.FromSeconds(4);

    [MethodImpl(RunsOnce)]
    private static int Main(string[] arguments)
    {
        // The game's own executable also reads fonts for it, in a process apart that can be stopped.
        if (arguments is [FontWorker.Mode, .. var reading])
        {
            return FontWorker.Serve(reading);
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

        SystemLimits.ReadyToSay();

        // A fault on a thread of the game's own, such as one that could start no further thread, is one line too.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
        {
            Lines.Say(Lines.StartFailure("go on", (Exception)fault.ExceptionObject));
            Environment.Exit(1);
        };

        try
        {
            return Start();
        }
        catch (Exception fault)
        {
            // Even the game's own assemblies may fail to load, where the system lets it open no more files.
            Lines.Say(Lines.StartFailure("start", fault));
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
            Lines.Say(fault is ContentException ? fault.Message : Lines.StartFailure("open its window", fault));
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
                loop.Fail(fault is ContentException ? fault.Message : Lines.StartFailure("start", fault));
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
