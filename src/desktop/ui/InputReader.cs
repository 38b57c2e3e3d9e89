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

    /// <summary>The most clicks held over an interruption, far more than a hand makes in the moment before one.</summary>
    private const int MostHeld = 64;

    private readonly ButtonEvents _events = new();

    /// <summary>Only where the events are not heard, as a last resort that tells one click in a frame at most.</summary>
    private readonly TapCatcher? _taps;

    /// <summary>Where clicks were made that began and ended before the interruption they came with, until they are given.</summary>
    private readonly List<Vector2> _heldClicks = new(MostHeld);

    private Vector2 _size = Display.Size;
    private bool _wasFocused = true;

    /// <summary>A press that outlasts an interruption counts for nothing until it is made anew.</summary>
    private bool _isPressStale;

    /// <summary>Begins to read the window that Raylib has open.</summary>
    public InputReader() => _taps = _events.IsHearing ? null : new TapCatcher();

    /// <summary>Call once before each step.</summary>
    public void Read()
    {
        var controls = Controls.Current;
        var scroll = 0f;
        var events = _events.IsHearing ? _events.Take(out scroll) : default;
        var wasTapped = _taps?.TakeTap() ?? false;
        if (IsInterrupted())
        {
            controls.ReleaseAll();
            _isPressStale = true;

            // The clicks were whole before the window was taken away, and count. No frame is stepped while the window
            // is minimised, so they wait there for the first that is, and land on the interface that they were made on.
            Hold(events, wasTapped);
            if (!Raylib.IsWindowMinimized())
            {
                GiveHeld(controls);
            }

            return;
        }

        if (!GiveHeld(controls))
        {
            ReadPointer(controls, events, wasTapped, scroll);
        }

        ReadKeys(controls);
    }

    /// <summary>Gives the clicks held over an interruption, such as a minimise that the game is stopped in.</summary>
    /// <returns>Whether there were any.</returns>
    public bool GiveHeld(Controls controls)
    {
        foreach (var place in _heldClicks)
        {
            controls.PointerPosition = place;
            controls.IsPointerDown = true;
            controls.IsPointerDown = false;
        }

        var wereHeld = _heldClicks.Count > 0;
        _heldClicks.Clear();
        return wereHeld;
    }

    private bool IsInterrupted()
    {
        bool isFocused = Raylib.IsWindowFocused();
        var isInterrupted = (_wasFocused && !isFocused) || Raylib.IsWindowMinimized() || _size != Display.Size;
        (_wasFocused, _size) = (isFocused, Display.Size);
        return isInterrupted;
    }

    /// <summary>Keeps each click that was made whole among the events, where it was pressed.</summary>
    private void Hold(ReadOnlySpan<(Vector2 Mouse, bool IsDown)> events, bool wasTapped)
    {
        if (wasTapped)
        {
            _heldClicks.Add(PointerNow());
        }

        Vector2? pressedAt = null;
        foreach (var (mouse, isDown) in events)
        {
            if (isDown)
            {
                pressedAt = mouse;
            }
            else if (pressedAt is { } place && _heldClicks.Count < MostHeld)
            {
                _heldClicks.Add(InInterface(place));
                pressedAt = null;
            }
        }
    }

    private static Vector2 PointerNow() => InInterface(Raylib.GetMousePosition());

    private static Vector2 InInterface(Vector2 mouse) =>
        ToInterface(mouse, Display.Size, Raylib.GetWindowScaleDPI(), WorkArea.MeasuresInPoints);

    private void ReadPointer(
        Controls controls,
        ReadOnlySpan<(Vector2 Mouse, bool IsDown)> events,
        bool wasTapped,
        float scroll
    )
    {
        // Each press and release in turn, where it was made; a release of a press that went stale is no news.
        foreach (var (mouse, isPress) in events)
        {
            _isPressStale &= !isPress;
            if (!_isPressStale)
            {
                controls.PointerPosition = InInterface(mouse);
                controls.IsPointerDown = isPress;
            }
        }

        controls.PointerPosition = PointerNow();
        controls.Scroll = _events.IsHearing ? scroll : Raylib.GetMouseWheelMove();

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
