using System.Runtime.InteropServices;
using Raylib_cs;
using Whistlestop.UI;

namespace Whistlestop;

/// <summary>Starts the game and runs it in real time until its window is closed.</summary>
internal static class Program
{
    private const int DefaultFrameRate = 60;
    private const int DozeMilliseconds = 100;

    private static int Main()
    {
        if (!Desktop.HasDisplay())
        {
            Console.Error.WriteLine(Desktop.NoDisplayMessage);
            return 1;
        }

        var dataFolder = Desktop.DataFolder;
        if (!Desktop.TryHoldDataFolder(dataFolder, out var hold))
        {
            Console.Error.WriteLine(Desktop.AnotherCopyMessage(dataFolder));
            return 1;
        }

        using (hold)
        {
            try
            {
                Play(dataFolder);
                return 0;
            }
            catch (ContentException fault)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        }
    }

    private static void Play(string dataFolder)
    {
        // Being told to stop ends the game as closing the window does: between two frames, never inside a write.
        var isStopped = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        var settings = Desktop.LoopSettings(Path.Combine(AppContext.BaseDirectory, "content"), dataFolder);
        using var loop = new MainLoop(settings with { Seed = Random.Shared.Next() });
        HeadStart.Begin(loop);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        using var window = new GameWindow(loop);
        window.FitToMonitor();
        var input = new InputReader();
        loop.Boot();
        while (!window.IsCloseRequested && !isStopped)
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
        }

        void Stop(PosixSignalContext signal) => signal.Cancel = isStopped = true;
    }
}
