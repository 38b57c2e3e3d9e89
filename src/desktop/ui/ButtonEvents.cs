using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;

namespace Whistlestop.UI;

/// <summary>Hears each press and release of the left button, and each turn of the wheel, in the order they came.</summary>
/// <remarks>
/// Raylib keeps only a button's latest state and the wheel's latest turn, so of several clicks between two frames it
/// tells one at most. The windowing library inside it hands each event to a function of Raylib's, which its window keeps
/// in a table beside its other such functions: this finds the table by the shape that Raylib leaves it in, takes the
/// place of the two functions there, and hands every call on to Raylib's own, which goes on as before. Where no such
/// table is found, as under a windowing library laid out otherwise, <see cref="IsHearing"/> is false and the caller
/// reads the latest state instead.
/// </remarks>
internal sealed unsafe class ButtonEvents
{
    /// <summary>More than a frame's worth even of a hand that clicks as fast as it can: some thirty clicks.</summary>
    private const int MostEvents = 64;

    /// <summary>How far into the window's record the table is looked for, well past where it lies.</summary>
    private const int SearchedBytes = 4096;

    /// <summary>How far from Raylib's own exported functions its event functions may lie, in bytes.</summary>
    private const long LibraryReach = 64L << 20;

    // The table's places, in the windowing library's order: which Raylib fills, and which it leaves empty.
    private const int TableLength = 17;
    private const int ButtonPlace = 9;
    private const int ScrollPlace = 12;
    private static readonly int[] FilledPlaces = [1, 4, 5, 6, 9, 10, 11, 12, 13, 14, 16];
    private static readonly int[] EmptyPlaces = [2, 3, 7, 15];

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_raylibScroll;
    private static ButtonEvents? s_hearing;

    private readonly (Vector2 Mouse, bool IsDown)[] _events = new (Vector2, bool)[MostEvents];
    private int _count;
    private float _scroll;

    /// <summary>Whether events are heard; without the window's table, none are.</summary>
    public bool IsHearing { get; }

    /// <summary>Begins to hear the window that Raylib has open.</summary>
    public ButtonEvents()
    {
        var table = s_hearing is null ? FindTable() : null;
        if (table is null)
        {
            return;
        }

        s_raylibButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)table[ButtonPlace];
        s_raylibScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)table[ScrollPlace];
        s_hearing = this;
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> button = &HearButton;
        delegate* unmanaged[Cdecl]<nint, double, double, void> scroll = &HearScroll;
        table[ButtonPlace] = (nint)button;
        table[ScrollPlace] = (nint)scroll;
        IsHearing = true;
    }

    /// <summary>The presses and releases since the last call, oldest first, with the mouse's place as Raylib had it.</summary>
    /// <remarks>Any beyond the most take the last one's place, so that the state they leave is kept.</remarks>
    public ReadOnlySpan<(Vector2 Mouse, bool IsDown)> Take(out float scroll)
    {
        var taken = _events.AsSpan(0, _count);
        (scroll, _count, _scroll) = (_scroll, 0, 0);
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void HearButton(nint window, int button, int action, int modifiers)
    {
        s_raylibButton(window, button, action, modifiers);
        if (button == (int)MouseButton.Left && s_hearing is { } events)
        {
            var slot = Math.Min(events._count, MostEvents - 1);
            events._events[slot] = (Raylib.GetMousePosition(), action != 0);
            events._count = slot + 1;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void HearScroll(nint window, double across, double along)
    {
        s_raylibScroll(window, across, along);
        if (s_hearing is { } events)
        {
            events._scroll += (float)along;
        }
    }

    /// <summary>The window's table of event functions, where it is laid out as Raylib leaves it.</summary>
    private static nint* FindTable()
    {
        if (WindowRecord() is not (not 0 and var record) || LibraryPlace() is not (not 0 and var library))
        {
            return null;
        }

        for (var offset = 0; offset + TableLength * sizeof(nint) <= SearchedBytes; offset += sizeof(nint))
        {
            var table = (nint*)(record + offset);
            if (IsTable(table, library))
            {
                return table;
            }
        }

        return null;
    }

    private static bool IsTable(nint* table, nint library)
    {
        foreach (var place in EmptyPlaces)
        {
            if (table[place] != 0)
            {
                return false;
            }
        }

        foreach (var place in FilledPlaces)
        {
            if (Math.Abs((long)table[place] - library) > LibraryReach)
            {
                return false;
            }

            // Each event has a function of its own.
            foreach (var other in FilledPlaces)
            {
                if (other < place && table[other] == table[place])
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Where one of Raylib's exported functions lies, near which its own event functions lie.</summary>
    private static nint LibraryPlace() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "InitWindow", out var place)
            ? place
            : 0;

    /// <summary>The windowing library's record of the window, which Raylib hands out only on Linux.</summary>
    /// <remarks>Elsewhere it gives the system's own window, through which the record is reached.</remarks>
    private static nint WindowRecord()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            return 0;
        }

        if (OperatingSystem.IsWindows())
        {
            // The windowing library keeps its record as a property of the system's window.
            return GetProperty(window, "GLFW");
        }

        if (OperatingSystem.IsMacOS())
        {
            // And there in the window's delegate, which it makes.
            var delegateObject = SendMessage(window, RegisterSelector("delegate"));
            var record = (nint)0;
            return delegateObject != 0 && GetInstanceVariable(delegateObject, "window", &record) != 0 ? record : 0;
        }

        return window;
    }

    [SupportedOSPlatform("windows")]
    [DllImport("user32.dll", EntryPoint = "GetPropW", CharSet = CharSet.Unicode)]
    private static extern nint GetProperty(nint window, string name);

    [SupportedOSPlatform("macos")]
    [DllImport("/usr/lib/libobjc.A.dylib", EntryPoint = "objc_msgSend")]
    private static extern nint SendMessage(nint receiver, nint selector);

    [SupportedOSPlatform("macos")]
    [DllImport("/usr/lib/libobjc.A.dylib", EntryPoint = "sel_registerName")]
    private static extern nint RegisterSelector(string name);

    [SupportedOSPlatform("macos")]
    [DllImport("/usr/lib/libobjc.A.dylib", EntryPoint = "object_getInstanceVariable")]
    private static extern nint GetInstanceVariable(nint instance, string name, nint* value);
}
