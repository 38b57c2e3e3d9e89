using System.Runtime.InteropServices;

namespace Whistlestop.Startup;

/// <summary>The X library's calls that more than one of the host's dealings with the display make.</summary>
internal static unsafe partial class DisplayCalls
{
    /// <summary>The X library, by the name of the version that the game is built against.</summary>
    public const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial int XFree(void* data);

    [LibraryImport(Library)]
    public static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged<nint, nint, int> handler
    );
}
