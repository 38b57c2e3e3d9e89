using System.Collections.Concurrent;
using System.Diagnostics;
using Autopilot.Enduring;
using Whistlestop;

namespace Autopilot.Running;

/// <summary>The built game, launched as a player would launch it, on a temporary data folder that outlasts each launch.</summary>
internal sealed class GameProcess : IDisposable
{
    private const int PollMilliseconds = 4;
    private const int SecondsAtMost = 60;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory(RunOptions.AwkwardFolderName);
    private readonly ConcurrentQueue<string> _log = [];
    private Process? _process;
    private DateTime _savedAt;

    /// <param name="save">The save file to start from; without one the game is new.</param>
    public GameProcess(byte[]? save)
    {
        DataFolder = _home.CreateSubdirectory(GameWindow.Title).FullName;
        if (save is not null)
        {
            File.WriteAllBytes(SavePath, save);
        }
    }

    public string DataFolder { get; }

    /// <summary>Variables of the environment that each launch is given besides the data folder's.</summary>
    public Dictionary<string, string> Variables { get; } = [];

    public string SavePath => Path.Combine(DataFolder, "Save.dat");

    /// <summary>The latest launch.</summary>
    public Process Process => _process ?? throw new InvalidOperationException("The game has not been launched.");

    /// <summary>Whether the save has been written since the launch, as it is when the game hands over control.</summary>
    public bool HasSaved => File.GetLastWriteTimeUtc(SavePath) != _savedAt;

    /// <summary>What has been logged as an error so far, over all launches.</summary>
    public List<string> Errors => [.. _log.Where(line => line.StartsWith("Error") || line.StartsWith("Critical"))];

    /// <summary>Everything that the launches so far have written on standard error, line by line.</summary>
    public IReadOnlyList<string> Lines => [.. _log];

    public Process Launch() => LaunchUnder([]);

    /// <summary>Launches the game as the last argument of that program, such as a tracer that stays out of its way.</summary>
    /// <param name="tracer">The program and its arguments; none launches the game itself.</param>
    public Process LaunchUnder(IReadOnlyList<string> tracer)
    {
        End();
        _savedAt = File.GetLastWriteTimeUtc(SavePath);
        string[] command = [.. tracer, Repository.GameExecutable];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            Environment = { ["XDG_DATA_HOME"] = _home.FullName },
            RedirectStandardError = true,
        };
        foreach (var (name, value) in Variables)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                _log.Enqueue(line.Data);
            }
        };
        _process.BeginErrorReadLine();
        return _process;
    }

    /// <summary>Asks the game to stop, as the system does when the player logs out.</summary>
    /// <returns>The exit code.</returns>
    public int Quit(TimeSpan within)
    {
        Tool.Run("kill", "-TERM", Process.Id);
        return Process.WaitForExit(within)
            ? Process.ExitCode
            : throw new TimeoutException($"The game did not stop within {within.TotalSeconds} s of being told to.");
    }

    /// <param name="what">Completes "Waited in vain for".</param>
    public void WaitFor(string what, Func<bool> isSeen)
    {
        var clock = Stopwatch.StartNew();
        while (!isSeen())
        {
            if (Process.HasExited || clock.Elapsed.TotalSeconds > SecondsAtMost)
            {
                throw new TimeoutException(string.Join('\n', [$"Waited in vain for {what}.", .. _log]));
            }

            Thread.Sleep(PollMilliseconds);
        }
    }

    public void Dispose()
    {
        End();
        _home.Delete(recursive: true);
    }

    private void End()
    {
        _process?.Kill();
        _process?.WaitForExit();
        _process?.Dispose();
    }
}
