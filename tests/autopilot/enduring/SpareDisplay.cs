using System.Diagnostics;

namespace Autopilot.Enduring;

/// <summary>
/// An X server of the trial's own with a window manager on it, so that games side by side each have the keyboard, the
/// mouse and the screen to themselves.
/// </summary>
internal sealed class SpareDisplay : IDisposable
{
    private readonly Process _server;
    private readonly Process _windowManager;

    public SpareDisplay()
    {
        // The server picks a free number, and writes it once it takes connections; kept up between clients.
        _server = Start(new("Xvfb", "-displayfd 1 -noreset -nolisten tcp -screen 0 1280x1200x24"));
        var number = _server.StandardOutput.ReadLine();
        if (number is null)
        {
            _server.WaitForExit();
            throw new UsageException("Xvfb could not start a display.");
        }

        Name = $":{number}";

        // The window manager's words about menus that it lacks are of no interest.
        _windowManager = Start(new("openbox") { Environment = { ["DISPLAY"] = Name } });
        _windowManager.OutputDataReceived += (_, _) => { };
        _windowManager.BeginOutputReadLine();
    }

    /// <summary>The display's name, such as ":1".</summary>
    public string Name { get; }

    public void Dispose()
    {
        foreach (var process in (Process[])[_windowManager, _server])
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    /// <summary>Starts a program with its standard output to be read, and its standard error let go.</summary>
    private static Process Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }
}
