using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Whistlestop.Startup;

/// <summary>The X library's calls that more than one of the host's dealings with the display make.</summary>
internal static unsafe partial class DisplayCalls
{
    /// <summary>The X library, by the name of the version that the game is built against.</summary>
    public const string Library = "libX11.so.6";

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(byte* name);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    public static partial int XFree(void* data);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    public static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged<nint, nint, int> handler
    );
}
