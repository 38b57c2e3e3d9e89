using System.Diagnostics;
using Core.SaveLoad;
using Microsoft.Extensions.Logging;
using Whistlestop;

namespace Autopilot.Running;

/// <summary>The real game on a temporary data folder, stepped by the caller, which can quit it and launch it again.</summary>
public sealed class GameRun : IDisposable
{
    private readonly RunOptions _options;
    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory(RunOptions.AwkwardFolderName);

    private MainLoop _loop = null!;

    public GameRun(RunOptions options)
    {
        _options = options;
        Launch(options.Save);
    }

    public event Action? Stepped;

    /// <summary>The real time that each frame is said to have taken.</summary>
    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>The time played so far, over all launches.</summary>
    public double Seconds { get; private set; }

    /// <summary>What has been logged as an error so far, over all launches; each once however often it recurs.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>What the game spent on the last step; whoever drives it is not counted.</summary>
    public FrameCost LastFrame { get; private set; }

    /// <summary>While set, frames are stepped without being drawn.</summary>
    public bool IsHidden { get; set; }

    public GameWindow? Window { get; private set; }

    /// <summary>The save file as the game's last save left it, once the write under way has ended.</summary>
    public byte[]? Save =>
        Scene.Application.Container.Resolve<ISaveLoadSystem>().IsDataExists()
            ? File.ReadAllBytes(SavesPath.SaveFilePath)
            : null;

    public void Step()
    {
        var (startedAt, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        if (Window is not null && !IsHidden && Clock.Frame % _options.DrawEvery == 0)
        {
            Window.RunFrame(FrameSeconds);
        }
        else
        {
            _loop.Step(FrameSeconds);
        }

        LastFrame = new FrameCost(
            (Stopwatch.GetTimestamp() - startedAt) * 1000.0 / Stopwatch.Frequency,
            GC.GetAllocatedBytesForCurrentThread() - allocated
        );
        Seconds += FrameSeconds;
        Stepped?.Invoke();
    }

    /// <summary>Quits as closing the window does, and starts again on the same data folder.</summary>
    public void Relaunch()
    {
        Quit();
        Launch(save: null);
    }

    public void Dispose()
    {
        Quit();
        _dataFolder.Delete(recursive: true);
    }

    private void Launch(byte[]? save)
    {
        var settings = GameLoop.Settings(_options.ContentFolder, _dataFolder.FullName);
        _loop = new MainLoop(
            settings with
            {
                Logger = new LineLogger(LogLevel.Error, NoteError),
                Seed = _options.Seed,
            }
        );
        if (save is not null)
        {
            File.WriteAllBytes(SavesPath.SaveFilePath, save);
        }

        var (width, height) = _options.Size;
        Display.Resize(width, height);
        Window = _options.HasWindow ? new GameWindow(_loop, width, height) : null;
        _loop.Boot();
    }

    private void NoteError(string text)
    {
        if (!Errors.Contains(text))
        {
            Errors.Add(text);
        }
    }

    private void Quit()
    {
        Window?.Dispose();
        _loop.Dispose();
    }
}
