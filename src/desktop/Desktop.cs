using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Whistlestop;

/// <summary>What the game needs of the computer that it runs on.</summary>
public static partial class Desktop
{
    public const string NoDisplayMessage = "Whistlestop needs a display to open its window on, and found none.";

    private const string X11 = "libX11.so.6";

    /// <summary>The file in the data folder through which one copy of the game holds it.</summary>
    private const string HoldFileName = "Whistlestop.lock";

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

    public static string AnotherCopyMessage(string dataFolder) =>
        $"Whistlestop is already running on its data folder {dataFolder}, so this copy does not start.";

    /// <summary>Keeps every other copy of the game off the data folder for as long as this process lives.</summary>
    /// <remarks>
    /// Two copies would save over each other, and one of them lose its progress. The hold is a lock that the system
    /// releases when the process ends, however it ends, so a game that was killed never keeps the next one out.
    /// </remarks>
    /// <param name="hold">What to keep open while the game runs; null when the folder cannot take the hold's file.</param>
    /// <returns>False if another copy holds the folder.</returns>
    public static bool TryHoldDataFolder(string dataFolder, out FileStream? hold)
    {
        var path = Path.Combine(dataFolder, HoldFileName);
        hold = null;
        try
        {
            Directory.CreateDirectory(dataFolder);
            hold = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException) { }

        // A folder that takes no writes can still be held through the file that an earlier launch left there.
        try
        {
            hold = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (Exception fault)
            when (fault is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            // Nor can a save be written there, so a second copy would have nothing to overwrite.
            return true;
        }
        catch (IOException)
        {
            return false;
        }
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
