using Engine.Input;
using Raylib_cs;
using Whistlestop.Startup;

namespace Whistlestop.UI;

/// <summary>Passes the window's mouse and keys on to the engine.</summary>
public sealed class InputReader
{
    private static readonly (KeyboardKey Physical, Key Key)[] Keys =
    [
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F1, Key.F1),
    ];

    private readonly TapCatcher _taps = new();
    private Vector2 _size = Display.Size;
    private bool _wasFocused = true;

    /// <summary>A press that outlasts an interruption counts for nothing until it is made anew.</summary>
    private bool _isPressStale;

    /// <summary>Where a click was made that began and ended before the interruption it came with, until it is given.</summary>
    private Vector2? _heldTap;

    /// <summary>Call once before each step.</summary>
    public void Read()
    {
        var controls = Controls.Current;
        var wasTapped = _taps.TakeTap();
        if (IsInterrupted())
        {
            controls.ReleaseAll();
            _isPressStale = true;

            // The click was whole before the window was taken away, and counts. No frame is stepped while the window
            // is minimised, so it waits there for the first that is, and lands on the interface that it was made on.
            _heldTap = wasTapped ? PointerNow() : _heldTap;
            if (!Raylib.IsWindowMinimized())
            {
                GiveHeldTap(controls);
            }

            return;
        }

        if (_heldTap is not null)
        {
            GiveHeldTap(controls);
        }
        else
        {
            ReadPointer(controls, wasTapped);
        }

        ReadKeys(controls);
    }

    private bool IsInterrupted()
    {
        bool isFocused = Raylib.IsWindowFocused();
        var isInterrupted = (_wasFocused && !isFocused) || Raylib.IsWindowMinimized() || _size != Display.Size;
        (_wasFocused, _size) = (isFocused, Display.Size);
        return isInterrupted;
    }

    /// <summary>Presses and lets go at the held click's place, within one frame.</summary>
    private void GiveHeldTap(Controls controls)
    {
        if (_heldTap is { } place)
        {
            controls.PointerPosition = place;
            controls.IsPointerDown = true;
            controls.IsPointerDown = false;
            _heldTap = null;
        }
    }

    private static Vector2 PointerNow() =>
        ToInterface(Raylib.GetMousePosition(), Display.Size, Raylib.GetWindowScaleDPI(), WorkArea.MeasuresInPoints);

    private void ReadPointer(Controls controls, bool wasTapped)
    {
        controls.PointerPosition = PointerNow();
        controls.Scroll = Raylib.GetMouseWheelMove();

        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        _isPressStale &= isDown && !Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (wasTapped)
        {
            controls.IsPointerDown = true;
        }

        controls.IsPointerDown = isDown && !_isPressStale;
    }

    /// <summary>Where the pointer is in the interface's pixels, from the bottom left, at any size of the window.</summary>
    /// <param name="mouse">From the top left of the window's inside, as the windowing system measures it.</param>
    /// <param name="drawn">The size of the picture in pixels, which is the interface's.</param>
    /// <param name="scale">The desktop's scale, from points to pixels.</param>
    /// <param name="isInPoints">Whether the system measures the mouse in points; otherwise it is in pixels already.</param>
    public static Vector2 ToInterface(Vector2 mouse, Vector2 drawn, Vector2 scale, bool isInPoints)
    {
        var pixels = isInPoints ? mouse * scale : mouse;
        return new Vector2(pixels.X, drawn.Y - pixels.Y);
    }

    private static void ReadKeys(Controls controls)
    {
        // The queue also holds the keys that went down and up again within one frame.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (physical, key) in Keys)
            {
                if ((int)physical == pressed)
                {
                    controls.SetKey(key, true);
                }
            }
        }

        foreach (var (physical, key) in Keys)
        {
            controls.SetKey(key, Raylib.IsKeyDown(physical));
        }

        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            controls.Type((char)typed);
        }
    }
}
