using System.Runtime.InteropServices;

namespace Autopilot.Measuring;

/// <summary>Reads pixels of another program's X11 window, which it finds by its title, and works the mouse over it.</summary>
internal sealed class WindowProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    /// <summary>Makes input events as the X server's own devices would, so that the program cannot tell them apart.</summary>
    private const string XTest = "libXtst.so.6";

    /// <summary>Tells when a window's content changes, as it does once for every frame that a game shows.</summary>
    private const string XDamage = "libXdamage.so.1";

    private const uint LeftButton = 1;
    private const int CurrentScreen = -1;

    /// <summary>An event when the window's content changes, and none after it until the change is taken in.</summary>
    private const int ReportNonEmpty = 3;

    /// <summary>Bytes of the largest X event.</summary>
    private const int EventSize = 192;
    private const int WholePixels = 2;

    /// <summary>Pixels from the window's edges.</summary>
    private const int Inset = 8;

    // Asking about a window that is not shown yet is an error, which by default ends the process.
    private static readonly ErrorHandler IgnoreErrors = static (_, _) => 0;

    private readonly nint _display;
    private readonly string _title;
    private readonly nint _event = Marshal.AllocHGlobal(EventSize);
    private int _damageEvent = -1;
    private nuint _damage;

    /// <param name="display">The display's name, such as ":1"; none takes the one that the environment names.</param>
    public WindowProbe(string title, string? display = null)
    {
        _title = title;
        _display = XOpenDisplay(display);
        XSetErrorHandler(IgnoreErrors);
    }

    private delegate int ErrorHandler(nint display, nint error);

    /// <summary>The window's id, or 0 while there is no such window.</summary>
    public nuint Window => field = field == 0 ? Find(Desktop) : field;

    /// <summary>The name of the display that the probe looks at.</summary>
    public string DisplayName => Marshal.PtrToStringAnsi(XDisplayString(_display))!;

    /// <summary>The id of the window behind all others.</summary>
    public nuint Desktop => XDefaultRootWindow(_display);

    /// <summary>The colours in the two left corners, or null while there is no such window on the screen.</summary>
    public (nuint Top, nuint Bottom)? ReadCorners() =>
        Window != 0
        && XGetGeometry(_display, Window, out _, out _, out _, out _, out var height, out _, out _) != 0
        && ReadPixel((Inset, Inset)) is { } top
        && ReadPixel((Inset, height - Inset)) is { } bottom
            ? (top, bottom)
            : null;

    /// <summary>The colour, as 0xRRGGBB, of a pixel counted from the top left; null while it is not on the screen.</summary>
    public nuint? ReadPixel((int X, int Y) pixel)
    {
        var image = Window == 0 ? 0 : XGetImage(_display, Window, pixel.X, pixel.Y, 1, 1, nuint.MaxValue, WholePixels);
        if (image == 0)
        {
            return null;
        }

        var color = XGetPixel(image, 0, 0);
        XDestroyImage(image);
        return color;
    }

    /// <summary>Moves the mouse to a pixel counted from the window's top left, which must be on the screen.</summary>
    public void MoveTo((int X, int Y) pixel)
    {
        XTranslateCoordinates(_display, Window, Desktop, pixel.X, pixel.Y, out var x, out var y, out _);
        XTestFakeMotionEvent(_display, CurrentScreen, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Presses or lets go of the left button where the mouse is.</summary>
    public void Hold(bool isDown)
    {
        XTestFakeButtonEvent(_display, LeftButton, isDown ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>Whether the window has been drawn since the last call; asked often enough, this counts its frames.</summary>
    public bool IsRedrawn()
    {
        if (_damage == 0)
        {
            if (Window == 0)
            {
                return false;
            }

            if (XDamageQueryExtension(_display, out _damageEvent, out _) == 0)
            {
                throw new InvalidOperationException("This X server does not tell when a window is drawn.");
            }

            _damage = XDamageCreate(_display, Window, ReportNonEmpty);
        }

        var isRedrawn = false;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            isRedrawn |= Marshal.ReadInt32(_event) == _damageEvent;
        }

        if (isRedrawn)
        {
            XDamageSubtract(_display, _damage, 0, 0);
        }

        XFlush(_display);
        return isRedrawn;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private nuint Find(nuint window)
    {
        XFetchName(_display, window, out var name);
        var isFound = Marshal.PtrToStringAnsi(name) == _title;
        XFree(name);
        if (isFound)
        {
            return window;
        }

        XQueryTree(_display, window, out _, out _, out var list, out var count);
        var children = Enumerable.Range(0, count).Select(i => (nuint)Marshal.ReadIntPtr(list, i * nint.Size)).ToList();
        XFree(list);
        return children.Select(Find).FirstOrDefault(found => found != 0);
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern nint XDisplayString(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XFetchName(nint display, nuint window, out nint name);

    [DllImport(X11)]
    private static extern int XQueryTree(
        nint display,
        nuint window,
        out nuint root,
        out nuint parent,
        out nint children,
        out int count
    );

    [DllImport(X11)]
    private static extern int XGetGeometry(
        nint display,
        nuint window,
        out nuint root,
        out int x,
        out int y,
        out int width,
        out int height,
        out int border,
        out int depth
    );

    [DllImport(X11)]
    private static extern nint XGetImage(
        nint display,
        nuint window,
        int x,
        int y,
        int width,
        int height,
        nuint planes,
        int format
    );

    [DllImport(X11)]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyImage(nint image);

    [DllImport(X11)]
    private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XTranslateCoordinates(
        nint display,
        nuint from,
        nuint to,
        int x,
        int y,
        out int toX,
        out int toY,
        out nuint child
    );

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, nint xEvent);

    [DllImport(XDamage)]
    private static extern int XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [DllImport(XDamage)]
    private static extern nuint XDamageCreate(nint display, nuint drawable, int level);

    [DllImport(XDamage)]
    private static extern void XDamageSubtract(nint display, nuint damage, nuint repair, nuint parts);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
