/*
 * Runs a program to its end, each argument passed as its own string, and turns a non-zero exit
 * code into a UsageException.
 */
using System.Diagnostics;

namespace Autopilot.Enduring;

/// <summary>Runs the system's own programs.</summary>
internal static class Tool
{
    /// <summary>Returns what the program printed.</summary>
    public static string Run(string program, params object[] args)
    {
        var start = new ProcessStartInfo(program, args.Select(arg => $"{arg}")) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        // Read before waiting, since a program that fills the pipe would block and never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Trim()
            : throw new UsageException($"{program} {string.Join(' ', args)} failed.");
    }
}
