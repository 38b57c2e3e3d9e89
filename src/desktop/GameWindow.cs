using Engine.Cameras;
using Engine.Rendering;
using Raylib_cs;
using Whistlestop.Drawing;
using Whistlestop.Gpu;
using Whistlestop.UI;

namespace Whistlestop;

/// <summary>The window that shows one loop; whoever opens it decides how time passes and where input comes from.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Whistlestop";

    /// <summary>The share of the monitor's height that leaves room for a title bar and a task bar.</summary>
    private const float MostOfMonitor = 0.9f;

    /// <summary>Bytes that may be allocated before the young objects are collected, between two frames.</summary>
    /// <remarks>
    /// Left to itself the runtime lets them grow to several times as much, which is memory the game holds for nothing;
    /// its own setting for this is read from the environment alone, not from the game's configuration.
    /// </remarks>
    private const long YoungBudget = 4 << 20;

    private readonly MainLoop _loop;
    private readonly GpuStore _store = new();
    private readonly InterfacePainter _interface;
    private long _allocatedAtCollection;

    /// <summary>Made on first need, so that its shaders do not hold up the loading screen.</summary>
    private WorldPainter? _world;

    /// <summary>Opens the window at the given size in points. Ask <see cref="Desktop.MissingDisplay"/> first.</summary>
    public GameWindow(MainLoop loop, int width = 540, int height = 960)
    {
        _loop = loop;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(width / 3, height / 3);
        try
        {
            _interface = new InterfacePainter(_store, loop.Settings.ContentFolder);
        }
        catch
        {
            _store.Dispose();
            Raylib.CloseWindow();
            throw;
        }

        MatchDisplay();
    }

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    /// <summary>The meshes and textures on the graphics card, which loading a scene again must not add to.</summary>
    public int GpuResourceCount => _store.Count;

    /// <summary>Shrinks the window, in proportion, if the monitor is too low for it.</summary>
    public void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var scale = room.Y * MostOfMonitor / Raylib.GetScreenHeight();
        if (scale is > 0 and < 1)
        {
            var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) * scale;
            var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
    }

    /// <summary>Steps the loop by the given seconds and shows the result.</summary>
    public void RunFrame(float seconds)
    {
        MatchDisplay();
        _loop.Step(seconds);
        Draw();
        Raylib.EndDrawing();
        CollectYoungObjects();
    }

    /// <summary>Writes the loop as it stands to a PNG file, without stepping it.</summary>
    public void SaveScreenshot(string path)
    {
        Draw();
        Screenshot.Save(path);
    }

    public void Dispose()
    {
        _interface.Dispose();
        _world?.Dispose();
        _store.Dispose();
        Raylib.CloseWindow();
    }

    private void CollectYoungObjects()
    {
        if (GC.GetTotalAllocatedBytes() - _allocatedAtCollection > YoungBudget)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            _allocatedAtCollection = GC.GetTotalAllocatedBytes();
        }
    }

    private static void MatchDisplay() => Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void Draw()
    {
        _store.PrepareNew();
        Raylib.BeginDrawing();
        var haze = Ambience.Current.HazeColor;
        Raylib.ClearBackground(Raylib.ColorFromNormalized(haze.ToVector()));
        if (Camera.Main is { } camera)
        {
            if (_world is null)
            {
                _world = new WorldPainter(_store);
                _interface.Rehearse();
            }

            _world.Draw(camera);
            DebugLinePainter.Draw(camera);
        }

        _interface.Draw();
        if (_loop.Failure is { } failure)
        {
            _interface.DrawFailure(failure);
        }
        else if (App.Notice is { } notice)
        {
            _interface.DrawNotice(notice);
        }
    }
}
