using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Whistlestop.Startup;

/// <summary>Standard error on Windows, where the game is a program of windows that the system starts without a console.</summary>
/// <remarks>
/// Started from Explorer or a shortcut it has no console, so none opens beside the window; started from a terminal
/// without a redirect it borrows the terminal's, and redirected it writes where it is sent. Either way its lines are
/// UTF-8, where the runtime would write them in the system's older code page and turn every letter beyond it into '?'.
/// </remarks>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    private const int StandardError = -12;
    private const uint ParentsConsole = uint.MaxValue;
    private const uint Utf8CodePage = 65001;
    private const uint ReadAndWrite = 0xC0000000;
    private const uint SharedForWriting = 0x2;
    private const uint OpenExisting = 3;

    [MethodImpl(Program.RunsOnce)]
    public static void Ready()
    {
        var handle = GetStdHandle(StandardError);
        if (handle is 0 or -1)
        {
            // Nothing to write to: no terminal started the game, or the one that did has gone.
            if (!AttachConsole(ParentsConsole))
            {
                return;
            }

            handle = GetStdHandle(StandardError);
            if (handle is 0 or -1)
            {
                handle = CreateFile("CONOUT$", ReadAndWrite, SharedForWriting, 0, OpenExisting, 0, 0);
                SetStdHandle(StandardError, handle);
            }
        }

        // A console shows the bytes in its code page, and is told that they are UTF-8.
        if (GetConsoleMode(handle, out _))
        {
            SetConsoleOutputCP(Utf8CodePage);
        }

        Console.SetError(new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true });
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetConsoleMode(nint handle, out uint mode);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetConsoleOutputCP(uint codePage);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFile(
        string name,
        uint access,
        uint share,
        nint security,
        uint disposition,
        uint flags,
        nint template
    );
}
