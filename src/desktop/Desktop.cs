using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Whistlestop;

/// <summary>What the game needs of the computer that it runs on.</summary>
public static partial class Desktop
{
    public const string NoDisplayMessage = "Whistlestop needs a display to open its window on, and found none.";

    private const string X11 = "libX11.so.6";

    /// <summary>Where the save and the analytics file are kept.</summary>
    public static string DataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    /// <summary>Opening a window without a display crashes in native code, so it has to be asked beforehand.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        // The connection stays open: a server that loses its last client resets, and turns the next one away meanwhile.
        return NativeLibrary.TryLoad(X11, out _) && XOpenDisplay(0) != 0;
    }

    /// <summary>The settings of a loop that runs the game's code and logs to standard error.</summary>
    public static LoopSettings LoopSettings(string contentFolder, string dataFolder) =>
        new()
        {
            ContentFolder = contentFolder,
            DataFolder = dataFolder,
            Logger = new LineLogger(LogLevel.Information, line => Console.Error.WriteLine(line)),
            Assemblies = [Assembly.Load("GameCode"), Assembly.Load("Publisher")],
        };

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);
}
