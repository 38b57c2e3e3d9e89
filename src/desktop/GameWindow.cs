using System.Diagnostics;
using Engine.Cameras;
using Engine.Rendering;
using Raylib_cs;
using Whistlestop.Drawing;
using Whistlestop.Gpu;
using Whistlestop.Startup;
using Whistlestop.UI;

namespace Whistlestop;

/// <summary>The window that shows one loop; whoever opens it decides how time passes and where input comes from.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Whistlestop";

    /// <summary>The share of the monitor's height that leaves room for a title bar and a task bar.</summary>
    private const float MostOfMonitor = 0.9f;

    /// <summary>Room kept above the window, where the desktop says where its panels are, for the window's title bar.</summary>
    private const float TitleBarPoints = 40;

    /// <summary>Room kept at the window's other sides for the frame round it.</summary>
    private const float FramePoints = 8;

    /// <summary>Bytes that may be allocated before the young objects are collected, between two frames.</summary>
    /// <remarks>
    /// Left to itself the runtime lets them grow to several times as much, which is memory the game holds for nothing;
    /// its own setting for this is read from the environment alone, not from the game's configuration.
    /// </remarks>
    private const long YoungBudget = 4 << 20;

    /// <summary>How long after the window opens its icon is painted: past the start's busiest seconds, which it slowed.</summary>
    private static readonly TimeSpan IconDelay = TimeSpan.FromSeconds(5);

    /// <summary>The windowing library's kind of replayed event for a key that goes down.</summary>
    private const uint KeyWentDown = 2;

    private readonly MainLoop _loop;
    private readonly GpuStore _store = new();
    private readonly InterfacePainter _interface;

    /// <summary>The size that the window was opened at, in points.</summary>
    private readonly Vector2 _opened;
    private readonly Stopwatch _sinceOpened = Stopwatch.StartNew();
    private long _allocatedAtCollection;

    /// <summary>Made on first need, so that its shaders do not hold up the loading screen.</summary>
    private WorldPainter? _world;

    /// <summary>Begun once the loading screen and the first pictures of play are shown, which it would compete with.</summary>
    private WindowIcon? _icon;

    /// <summary>Opens the window at the given size in points. Ask <see cref="DisplayCheck.MissingDisplay"/> first.</summary>
    public GameWindow(MainLoop loop, int width = 540, int height = 960)
    {
        (_loop, _opened) = (loop, new Vector2(width, height));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);

        // Engraving the font's letters needs no window and takes a while: it goes on beside the window's opening, which
        // takes longer still.
        var font = Task.Run(() => InterfacePainter.EngraveFont(loop.Settings.ContentFolder));
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);

        // Raylib scales the mouse by the window's points over its pixels as it opened, and never again after a resize;
        // the input reads the pointer as the windowing system gives it instead.
        Raylib.SetMouseScale(1, 1);

        Raylib.SetWindowMinSize(width / 3, height / 3);
        try
        {
            _interface = new InterfacePainter(_store, font.GetAwaiter().GetResult());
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

    /// <summary>
    /// Shrinks the window, in proportion, if the room that the monitor leaves for windows is too low for it, and puts it
    /// in the middle of that room.
    /// </summary>
    public void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (corner, room) = RoomOn(monitor);

        // The window opened at its size in points times the desktop's scale, in the units that windows are placed in.
        var wanted = WorkArea.MeasuresInPoints ? _opened : _opened * Raylib.GetWindowScaleDPI();
        var scale = MathF.Min(room.X / wanted.X, room.Y / wanted.Y);
        if (scale is > 0 and < 1)
        {
            var size = wanted * scale;
            var place = corner + (room - size) / 2;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)place.X, (int)place.Y);
        }
    }

    /// <summary>Steps the loop by the given seconds and shows the result.</summary>
    public void RunFrame(float seconds)
    {
        MatchDisplay();
        _loop.Step(seconds);
        Draw();
        HoldLibraryKeys();
        Raylib.EndDrawing();
        if (_sinceOpened.Elapsed > IconDelay)
        {
            _icon ??= new WindowIcon(_loop.Settings);
            _icon.ShowWhenPainted();
        }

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

    /// <summary>
    /// Keeps the windowing library's own keys from acting: left to itself, at the end of a frame in which F12 went down
    /// it writes a picture of the window into the folder the game was started from, and with Ctrl a recording.
    /// </summary>
    /// <remarks>
    /// It acts only on a key that was up in the frame before, so telling it each frame that F12 is already down keeps
    /// it still. The game has no use for the key, and reads the keys it does use before this.
    /// </remarks>
    private static unsafe void HoldLibraryKeys()
    {
        var held = new AutomationEvent { Type = KeyWentDown };
        held.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(held);
    }

    /// <summary>Where on a monitor the window may go, less room for its title bar and frame.</summary>
    private static (Vector2 Corner, Vector2 Size) RoomOn(int monitor)
    {
        var corner = Raylib.GetMonitorPosition(monitor);
        var size = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (WorkArea.Of(corner, size) is not { } area)
        {
            // Most of the monitor, about its middle.
            var margin = new Vector2(0, size.Y * (1 - MostOfMonitor));
            return (corner + margin / 2, size - margin);
        }

        var scale = WorkArea.MeasuresInPoints ? Vector2.One : Raylib.GetWindowScaleDPI();
        var above = new Vector2(FramePoints, TitleBarPoints) * scale;
        return (area.Corner + above, area.Size - above - new Vector2(FramePoints) * scale);
    }

    private static void MatchDisplay() => Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void Draw()
    {
        _store.PrepareNew();
        Raylib.BeginDrawing();

        // The shadows' pass sets it back after its own, but nothing else does: without a world to draw, as behind the
        // loading screen or the line that the game stopped on, a window that had changed size was drawn in its corner.
        Rlgl.Viewport(0, 0, Display.Width, Display.Height);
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
