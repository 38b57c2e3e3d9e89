using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Whistlestop.Startup;

/// <summary>Whether the display can give the window the OpenGL that the game draws with.</summary>
public static unsafe partial class GraphicsCheck
{
    private const string Gl = "libGL.so.1";
    private const int NeededMajor = 3;
    private const int NeededMinor = 3;

    // The names and values that the check gives the driver.
    private const int RenderType = 0x8011;
    private const int RgbaColours = 0x1;
    private const int DrawableType = 0x8010;
    private const int OnWindow = 0x1;
    private const int OffScreen = 0x4;
    private const int ShownOnScreen = 0x8012;
    private const int VisualType = 0x22;
    private const int TrueColour = 0x8002;
    private const int DoubleBuffered = 5;
    private const int RedBits = 8;
    private const int GreenBits = 9;
    private const int BlueBits = 10;
    private const int DepthBits = 12;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int Profile = 0x9126;
    private const int CoreProfile = 0x1;
    private const int BufferWidth = 0x8041;
    private const int BufferHeight = 0x8040;
    private const int GlVersion = 0x1F02;

    /// <summary>Opening a window on a display without OpenGL 3.3 crashes in native code, so it is asked beforehand.</summary>
    /// <remarks>
    /// Ask <see cref="DisplayCheck.MissingDisplay"/> first. The check makes a context on a one-pixel buffer that is never
    /// shown.
    /// </remarks>
    /// <returns>One line that says what the display lacks, or null if it has what the window needs.</returns>
    [MethodImpl(Program.RunsOnce)]
    public static string? MissingGraphics()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (!NativeLibrary.TryLoad(Gl, out _))
        {
            return Lacks($"cannot be drawn on: there is no {Gl} on this system");
        }

        // A connection of its own, closed after, which takes the driver's state for the check along: kept beside the
        // window's, that overran a limit of 8 GB of address space.
        var display = DisplayCalls.XOpenDisplay(null);
        if (display == 0)
        {
            return DisplayCheck.NoDisplayMessage;
        }

        var previous = DisplayCalls.XSetErrorHandler(&IgnoreXError);
        try
        {
            if (!glXQueryExtension(display, out _, out _))
            {
                return Lacks("offers no OpenGL at all (the X server has no GLX)");
            }

            return MissingContext(display) is { } lack ? Lacks(lack) : null;
        }
        finally
        {
            XSync(display, false);
            DisplayCalls.XSetErrorHandler(previous);
            DisplayCalls.XCloseDisplay(display);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Lacks(string what) =>
        $"Whistlestop needs OpenGL {NeededMajor}.{NeededMinor} to draw, and the display "
        + $"{Environment.GetEnvironmentVariable("DISPLAY")} {what}.";

    /// <summary>What keeps a core context of the needed version from being made, or null.</summary>
    [MethodImpl(Program.RunsOnce)]
    [SupportedOSPlatform("linux")]
    private static string? MissingContext(nint display)
    {
        // What the window asks for: a true-colour, double-buffered frame with a depth buffer, in pairs of name and value.
        ReadOnlySpan<int> wanted =
        [
            RenderType,
            RgbaColours,
            DrawableType,
            OnWindow | OffScreen,
            ShownOnScreen,
            1,
            VisualType,
            TrueColour,
            DoubleBuffered,
            1,
            RedBits,
            8,
            GreenBits,
            8,
            BlueBits,
            8,
            DepthBits,
            24,
            0,
        ];
        int count;
        nint* configs;
        fixed (int* attributes = wanted)
        {
            configs = glXChooseFBConfig(display, XDefaultScreen(display), attributes, &count);
        }

        if (configs == null || count == 0)
        {
            if (configs != null)
            {
                DisplayCalls.XFree(configs);
            }

            return "has no true-colour mode with a depth buffer to draw a window in";
        }

        try
        {
            return MissingContext(display, configs[0]);
        }
        finally
        {
            DisplayCalls.XFree(configs);
        }
    }

    [MethodImpl(Program.RunsOnce)]
    [SupportedOSPlatform("linux")]
    private static string? MissingContext(nint display, nint config)
    {
        delegate* unmanaged<nint, nint, nint, int, int*, nint> create;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
        {
            create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB(name);
        }

        if (create == null)
        {
            return "cannot make a context of a chosen version";
        }

        ReadOnlySpan<int> asked = [MajorVersion, NeededMajor, MinorVersion, NeededMinor, Profile, CoreProfile, 0];
        ReadOnlySpan<int> size = [BufferWidth, 1, BufferHeight, 1, 0];
        nint context;
        nint buffer;
        fixed (
            int* attributes = asked,
                extent = size
        )
        {
            context = create(display, config, 0, 1, attributes);
            buffer = glXCreatePbuffer(display, config, extent);
        }

        XSync(display, false);
        try
        {
            if (context == 0 || buffer == 0 || !glXMakeContextCurrent(display, buffer, buffer, context))
            {
                return $"cannot make an OpenGL {NeededMajor}.{NeededMinor} context";
            }

            // A driver may hand out the context and still report an older version than it promised.
            var version = glGetString(GlVersion);
            var lack =
                version != null && IsEnoughOpenGl(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(version))
                    ? null
                    : $"offers only OpenGL {Marshal.PtrToStringUTF8((nint)version)}";
            glXMakeContextCurrent(display, 0, 0, 0);
            return lack;
        }
        finally
        {
            if (context != 0)
            {
                glXDestroyContext(display, context);
            }

            if (buffer != 0)
            {
                glXDestroyPbuffer(display, buffer);
            }
        }
    }

    /// <summary>Whether a version that a driver reports, such as "4.5 (Core Profile) Mesa 22.3.6", is the one needed or later.</summary>
    /// <remarks>Read from its bytes: the runtime's text, first used here, would hold up the window.</remarks>
    [MethodImpl(Program.RunsOnce)]
    public static bool IsEnoughOpenGl(ReadOnlySpan<byte> version)
    {
        var at = 0;
        return NumberAt(version, ref at) is { } major
            && at < version.Length
            && version[at++] == '.'
            && NumberAt(version, ref at) is { } minor
            && (major > NeededMajor || (major == NeededMajor && minor >= NeededMinor));
    }

    /// <summary>The whole number of a few digits that begins at that place in the text, read past; null if none does.</summary>
    [MethodImpl(Program.RunsOnce)]
    private static int? NumberAt(ReadOnlySpan<byte> text, ref int at)
    {
        const int MostDigits = 6;
        var (number, start) = (0, at);
        for (; at < text.Length && text[at] is >= (byte)'0' and <= (byte)'9' && at - start < MostDigits; at++)
        {
            number = number * 10 + text[at] - '0';
        }

        return at > start ? number : null;
    }

    /// <summary>Lets the errors that the check itself raises pass: the default handler would end the process.</summary>
    [UnmanagedCallersOnly]
    private static int IgnoreXError(nint display, nint error) => 0;

    [SupportedOSPlatform("linux")]
    [LibraryImport(DisplayCalls.Library)]
    private static partial int XDefaultScreen(nint display);

    [SupportedOSPlatform("linux")]
    [LibraryImport(DisplayCalls.Library)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    private static partial void glXDestroyPbuffer(nint display, nint buffer);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Gl)]
    private static partial byte* glGetString(int name);
}
