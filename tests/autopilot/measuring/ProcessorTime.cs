using System.Diagnostics;

namespace Autopilot.Measuring;

/// <summary>The processor time that the main thread, and all the other threads together, have taken so far.</summary>
/// <remarks>
/// The main thread runs the game and hands the driver its work; a software driver rasterizes on threads of its own. So
/// the two tell whose time a slow frame is.
/// </remarks>
internal readonly record struct ProcessorTime(TimeSpan Main, TimeSpan Others)
{
    public static ProcessorTime Now()
    {
        using var process = Process.GetCurrentProcess();
        var main = TimeSpan.Zero;
        foreach (ProcessThread thread in process.Threads)
        {
            // On Linux the main thread's id is the process's.
            if (thread.Id == process.Id)
            {
                main = thread.TotalProcessorTime;
            }
        }

        return new ProcessorTime(main, process.TotalProcessorTime - main);
    }

    /// <summary>Milliseconds a frame of each, since an earlier reading.</summary>
    public string PerFrameSince(ProcessorTime start, int frames) =>
        $"main thread {(Main - start.Main).TotalMilliseconds / frames:0.0} ms, "
        + $"other threads {(Others - start.Others).TotalMilliseconds / frames:0.0} ms of processor time a frame";
}
