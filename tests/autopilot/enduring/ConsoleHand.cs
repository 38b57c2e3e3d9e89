using Autopilot.Measuring;
using Autopilot.Running;

namespace Autopilot.Enduring;

/// <summary>Works the built game's debug console with real key and mouse events, as a tester at the keyboard would.</summary>
internal sealed class ConsoleHand(GameProcess game, WindowProbe probe)
{
    /// <summary>Seconds within which even a slow machine has drawn a few frames.</summary>
    public const double Beat = 1;

    // Pixels from the top left of the 540 x 960 window.
    private static readonly (int X, int Y) CountField = (330, 806);
    internal static readonly (int X, int Y) AddButton = (210, 872);

    private int? _count;

    /// <summary>Has the tool make those key and mouse events on the probe's display.</summary>
    public void Send(string commands) =>
        Tool.Run("env", [$"DISPLAY={probe.DisplayName}", "xdotool", .. commands.Split(' ')]);

    /// <summary>Opens the console unless it is open, and adds that much of the first resource, wood.</summary>
    public void AddWood(int count)
    {
        if (_count is null)
        {
            Send("key F1");
            game.WaitFor("the console to open", () => IsPale((CountField.X + 60, CountField.Y)));
        }

        if (_count != count)
        {
            Send($"{MoveTo(CountField)} click 1 sleep {Beat} type {count}");
            Send($"sleep {Beat} key Return sleep {Beat}");
            _count = count;
        }

        Send($"{MoveTo(AddButton)} click 1");
    }

    public string MoveTo((int X, int Y) pixel) => $"mousemove --window {probe.Window} {pixel.X} {pixel.Y}";

    // The knob and the console's field are nearly white, whereas the sea has little red in it.
    public bool IsPale((int X, int Y) pixel) => (probe.ReadPixel(pixel) >> 16 & 0xff) > 200;
}
