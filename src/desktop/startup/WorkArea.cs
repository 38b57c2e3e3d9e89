using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Whistlestop.Startup;

/// <summary>The room that the desktop leaves for windows, and the units that it measures them in.</summary>
public static unsafe partial class WorkArea
{
    private const int AnyPropertyType = 0;
    private const int Success = 0;
    private const int LongsOfAnArea = 4;
    private const int MostLongs = 1024;

    /// <summary>
    /// Whether the windowing system measures windows, monitors and the pointer in points, as macOS does; X11 and
    /// Windows measure them in the screen's own pixels, whatever the desktop's scale.
    /// </summary>
    public static bool MeasuresInPoints => OperatingSystem.IsMacOS();

    /// <summary>
    /// The part of a monitor that the desktop leaves for windows, less its panels and docks, in the units that
    /// windows are placed in; null where the desktop does not say.
    /// </summary>
    /// <param name="corner">The monitor's top left.</param>
    /// <param name="size">The monitor's size.</param>
    public static (Vector2 Corner, Vector2 Size)? Of(Vector2 corner, Vector2 size)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // The connection that found the display serves, where there is one: another would cost the window a while.
        var isOwn = DisplayCheck.Connection == 0;
        var display = isOwn ? DisplayCalls.XOpenDisplay(null) : DisplayCheck.Connection;
        if (display == 0)
        {
            return null;
        }

        try
        {
            // The window manager gives one area for each virtual desktop, across all of the monitors together.
            var root = XDefaultRootWindow(display);
            var desktop = ReadLongs(display, root, "_NET_CURRENT_DESKTOP\0"u8) is [var current] ? current : 0;
            var areas = ReadLongs(display, root, "_NET_WORKAREA\0"u8);
            if (areas is null || areas.Length < (desktop + 1) * LongsOfAnArea)
            {
                return null;
            }

            var area = areas.AsSpan((int)desktop * LongsOfAnArea, LongsOfAnArea);
            var top = Vector2.Max(corner, new Vector2(area[0], area[1]));
            var bottom = Vector2.Min(corner + size, new Vector2(area[0] + area[2], area[1] + area[3]));
            return bottom.X > top.X && bottom.Y > top.Y ? (top, bottom - top) : null;
        }
        finally
        {
            if (isOwn)
            {
                DisplayCalls.XCloseDisplay(display);
            }
        }
    }

    /// <summary>A property of whole numbers on a window, or null where it has none.</summary>
    [SupportedOSPlatform("linux")]
    private static long[]? ReadLongs(nint display, nint window, ReadOnlySpan<byte> name)
    {
        nint data = 0;
        try
        {
            var atom = XInternAtom(display, name, onlyIfExists: true);
            if (
                atom == 0
                || XGetWindowProperty(
                    display,
                    window,
                    atom,
                    0,
                    MostLongs,
                    false,
                    AnyPropertyType,
                    out _,
                    out var format,
                    out var count,
                    out _,
                    out data
                ) != Success
                || format != 32
                || data == 0
            )
            {
                return null;
            }

            // Numbers of 32 bits come as the system's longs, which on 64-bit Linux are twice as wide.
            return new ReadOnlySpan<long>((void*)data, (int)count).ToArray();
        }
        finally
        {
            if (data != 0)
            {
                DisplayCalls.XFree((void*)data);
            }
        }
    }

    [SupportedOSPlatform("linux")]
    [LibraryImport(DisplayCalls.Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [SupportedOSPlatform("linux")]
    [LibraryImport(DisplayCalls.Library)]
    private static partial nint XInternAtom(
        nint display,
        ReadOnlySpan<byte> name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [SupportedOSPlatform("linux")]
    [LibraryImport(DisplayCalls.Library)]
    private static partial int XGetWindowProperty(
        nint display,
        nint window,
        nint property,
        nint offset,
        nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete,
        nint type,
        out nint actualType,
        out int actualFormat,
        out nint count,
        out nint bytesAfter,
        out nint data
    );
}
