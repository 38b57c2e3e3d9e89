using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Engine.Files;

namespace Whistlestop.Startup;

/// <summary>Whether the display can be reached, and what the game says when it cannot or when it fails the window.</summary>
public static unsafe partial class DisplayCheck
{
    public const string NoDisplayMessage = "Whistlestop needs a display to open its window on, and found none.";

    private const string Xcb = "libxcb.so.1";

    // The system's numbers for moving standard error aside; the pipe takes the flags that opening a file does.
    private const int StandardError = 2;
    private const int GetDescriptorFlags = 1;
    private const int DuplicateCloseOnExec = 1030;

    private static string? s_displayFailure;

    private static nint s_display;

    /// <summary>The line to give up with once the display has failed the window, or null while it serves.</summary>
    public static string? DisplayFailure => Volatile.Read(ref s_displayFailure);

    /// <summary>The connection that found the display, kept open for as long as the game runs; 0 before that.</summary>
    internal static nint Connection => s_display;

    /// <summary>Opening a window without a display crashes in native code, so it has to be asked beforehand.</summary>
    /// <remarks>
    /// The X library reports faults by writing on standard error and by ending the process. Once a display is found,
    /// its faults are taken over for good: one of a request becomes <see cref="DisplayFailure"/>, and a lost connection
    /// ends the game with one line of its own.
    /// </remarks>
    /// <returns>One line that names the display tried and why it cannot be used, or null if it can.</returns>
    public static string? MissingDisplay() =>
        OperatingSystem.IsLinux() ? MissingDisplay(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>The same for the display of the given name, as <c>DISPLAY</c> gives it.</summary>
    [MethodImpl(Program.RunsOnce)]
    [SupportedOSPlatform("linux")]
    public static string? MissingDisplay(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return NoDisplayMessage;
        }

        if (!NativeLibrary.TryLoad(DisplayCalls.Library, out _))
        {
            return Unusable(name, $"there is no {DisplayCalls.Library} on this system to reach it with");
        }

        // A server that turns the game away says why on standard error, from inside the library.
        var display = nint.Zero;
        var native = InUtf8(name);
        var said = WithStandardErrorCaught(() =>
        {
            fixed (byte* named = native)
            {
                display = DisplayCalls.XOpenDisplay(named);
            }
        });
        if (display == 0)
        {
            return Refusal(name, said);
        }

        DisplayCalls.XSetErrorHandler(&OnRequestFault);
        XSetIOErrorHandler(&OnLostConnection);

        // The connection stays open: a server that loses its last client resets, and turns the next one away meanwhile.
        s_display = display;
        return null;
    }

    /// <summary>Why the display of that name turned the game away, from what the library said as it did.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    [SupportedOSPlatform("linux")]
    private static string Refusal(string name, string said)
    {
        if (!IsDisplayName(name))
        {
            return Unusable(name, "that is not a display's name");
        }

        var reason = string.Join(' ', said.Split((char[])['\n', '\r'], StringSplitOptions.RemoveEmptyEntries)).Trim();
        return Unusable(
            name,
            reason switch
            {
                "" => "no display server answers there",
                _ when reason.Contains("uthoriz") || reason.Contains("COOKIE") || reason.Contains("protocol") =>
                    $"it refuses the game for want of authority ({reason})",
                _ => $"it refuses the game ({reason})",
            }
        );
    }

    private static string Unusable(string name, string why) =>
        $"Whistlestop cannot open its window on the display {name}: {why}.";

    [SupportedOSPlatform("linux")]
    private static bool IsDisplayName(string name)
    {
        if (!NativeLibrary.TryLoad(Xcb, out _))
        {
            // Without the library that reads names, the one that connects could not have either.
            return true;
        }

        if (xcb_parse_display(name, out var host, out _, out _) == 0)
        {
            return false;
        }

        Free(host);
        return true;
    }

    /// <summary>The name as the library takes it: in UTF-8, ended by a zero.</summary>
    /// <remarks>
    /// A display's name is plain ASCII, which is copied as it is: the runtime's encoder, first used here, would hold up
    /// the window by a couple of milliseconds.
    /// </remarks>
    [MethodImpl(Program.RunsOnce)]
    private static byte[] InUtf8(string name)
    {
        var bytes = new byte[name.Length + 1];
        for (var i = 0; i < name.Length; i++)
        {
            if (!char.IsAscii(name[i]))
            {
                return Encoding.UTF8.GetBytes(name + '\0');
            }

            bytes[i] = (byte)name[i];
        }

        return bytes;
    }

    /// <summary>Runs a call of native code with whatever it writes on standard error taken, and returns that.</summary>
    /// <remarks>Only while nothing else writes there: the process's standard error is moved for the whole call.</remarks>
    [MethodImpl(Program.RunsOnce)]
    [SupportedOSPlatform("linux")]
    private static string WithStandardErrorCaught(Action call)
    {
        // Where standard error is closed, nothing that the call writes can reach it anyway.
        var pipe = stackalloc int[2];
        if (
            Fcntl(StandardError, GetDescriptorFlags, 0) < 0
            || Pipe2(pipe, FileCalls.NON_BLOCKING | FileCalls.CLOSE_ON_EXEC) != 0
        )
        {
            call();
            return "";
        }

        var kept = Fcntl(StandardError, DuplicateCloseOnExec, StandardError + 1);
        if (kept < 0 || Dup2(pipe[1], StandardError) < 0)
        {
            Close(pipe[0]);
            Close(pipe[1]);
            if (kept >= 0)
            {
                Close(kept);
            }

            call();
            return "";
        }

        try
        {
            call();
        }
        finally
        {
            Dup2(kept, StandardError);
            Close(kept);
            Close(pipe[1]);
        }

        var bytes = new byte[4096];
        var count = 0;
        fixed (byte* buffer = bytes)
        {
            for (nint read; count < bytes.Length && (read = Read(pipe[0], buffer + count, bytes.Length - count)) > 0; )
            {
                count += (int)read;
            }
        }

        Close(pipe[0]);

        // Nothing said is the usual answer, which needs no decoding: the runtime's decoder, first used here, would hold
        // up the window.
        return count == 0 ? "" : Encoding.UTF8.GetString(bytes, 0, count);
    }

    /// <summary>A request that the display refused, such as drawing on a window that another program destroyed.</summary>
    /// <remarks>The library's own handler would write several lines and end the process; the game ends its loop.</remarks>
    [UnmanagedCallersOnly]
    [SupportedOSPlatform("linux")]
    private static int OnRequestFault(nint display, nint fault)
    {
        if (DisplayFailure is null)
        {
            var code = ((RequestFault*)fault)->Code;
            var text = stackalloc byte[256];
            XGetErrorText(display, code, text, 256);
            var what = Marshal.PtrToStringUTF8((nint)text) ?? $"error {code}";
            Interlocked.CompareExchange(
                ref s_displayFailure,
                $"Whistlestop lost its window on the display {Environment.GetEnvironmentVariable("DISPLAY")}, perhaps to "
                    + $"another program that closed it: the display reports {what}.",
                null
            );
        }

        return 0;
    }

    /// <summary>The connection to the display is gone: the library ends the process once this returns.</summary>
    [UnmanagedCallersOnly]
    private static int OnLostConnection(nint display)
    {
        Lines.Say(
            $"Whistlestop lost its display {Environment.GetEnvironmentVariable("DISPLAY")}, so it stops: the connection to "
                + "the display server was broken."
        );
        return 0;
    }

    /// <summary>The library's account of a refused request.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RequestFault
    {
        public int Type;
        public nint Display;
        public nuint Resource;
        public nuint Serial;
        public byte Code;
        public byte Request;
        public byte Minor;
    }

    [SupportedOSPlatform("linux")]
    [LibraryImport(DisplayCalls.Library)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);

    [SupportedOSPlatform("linux")]
    [LibraryImport(DisplayCalls.Library)]
    private static partial delegate* unmanaged<nint, int> XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Xcb, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int xcb_parse_display(string name, out nint host, out int display, out int screen);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "free")]
    private static partial void Free(nint memory);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "pipe2")]
    private static partial int Pipe2(int* descriptors, int flags);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "fcntl")]
    private static partial int Fcntl(int descriptor, int command, int argument);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "read")]
    private static partial nint Read(int descriptor, byte* buffer, nint count);
}
