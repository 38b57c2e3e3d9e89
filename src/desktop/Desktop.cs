using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Files;
using Microsoft.Extensions.Logging;
using Microsoft.Win32.SafeHandles;

namespace Whistlestop;

/// <summary>What the game needs of the computer that it runs on.</summary>
public static partial class Desktop
{
    /// <summary>The file in the data folder through which one copy of the game holds it.</summary>
    public const string HoldFileName = "Whistlestop.lock";

    /// <summary>What a refusal of the hold at the start means for this copy.</summary>
    private const string DoesNotStart = "does not start";

    // The system's numbers for what the hold asks of it.
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int NoFollow = 0x20000;
    private const int CloseOnExec = 0x80000;
    private const int UsualMode = 0x1A4; // rw-r--r--
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    // The errors that it can answer with.
    private const int NotPermitted = 1;
    private const int Access = 13;
    private const int IsFolder = 21;
    private const int ReadOnlyFileSystem = 30;
    private const int NameTooLong = 36;
    private const int TooManyLinks = 40;
    private const int WouldBlock = 11;

    /// <summary>Where the save and the analytics file are kept.</summary>
    public static string DataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

    /// <summary>Writes a line on standard error, or drops it when that cannot be written: it never stops the game.</summary>
    /// <remarks>
    /// A line break or another control character in the line, as a folder's name may hold, is escaped. Never inlined,
    /// so that the checks before the window, which say a line only when they fail, need not load the engine for it.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Say(string line)
    {
        try
        {
            Console.Error.WriteLine(Log.Printable(line));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>One line for a fault of the host's own that keeps the game from starting.</summary>
    public static string StartFailure(string doing, Exception fault) =>
        $"Whistlestop could not {doing}: {ReasonFor(fault)}";

    public static string AnotherCopyMessage(string dataFolder, string consequence = DoesNotStart) =>
        $"Whistlestop is already running on its data folder {dataFolder}, so this copy {consequence}.";

    /// <summary>Keeps every other copy of the game off the data folder for as long as this process lives.</summary>
    /// <remarks>
    /// Two copies would save over each other, and one of them lose its progress. The hold is a lock that the system
    /// releases when the process ends, however it ends, so a game that was killed never keeps the next one out. It is
    /// skipped only where the folder takes no writes and has no lock file, since no save can be written there.
    /// </remarks>
    /// <param name="hold">What to keep open while the game runs; null when the folder cannot take the hold's file.</param>
    /// <param name="refusal">Why this copy must not start, in one line, when it must not.</param>
    /// <param name="consequence">What refusal means for this copy, as the refusal's line says it.</param>
    /// <returns>False if the folder is held by another copy or cannot be held.</returns>
    public static bool TryHoldDataFolder(
        string dataFolder,
        out SafeFileHandle? hold,
        out string refusal,
        string consequence = DoesNotStart
    )
    {
        var path = Path.Combine(dataFolder, HoldFileName);
        hold = null;
        refusal = "";
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (PathTooLongException)
        {
            refusal = TooLongMessage(dataFolder, consequence);
            return false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Opening the lock file tells what is wrong, or that no save can be written.
        }

        if (!OperatingSystem.IsLinux())
        {
            return TryHoldElsewhere(path, dataFolder, consequence, out hold, out refusal);
        }

        // Never through a link, and never waiting on a pipe.
        const int Opening = NoFollow | NonBlocking | CloseOnExec;
        var handle = Open(path, ReadWrite | Create | Opening, UsualMode, out var error);

        // A folder that takes no writes can still be held through the file that an earlier launch left there.
        if (error is Access or ReadOnlyFileSystem or NotPermitted)
        {
            handle = Open(path, Opening, 0, out error);
            if (error == FileCalls.NO_ENTRY)
            {
                return true;
            }
        }

        if (error != 0)
        {
            refusal = error switch
            {
                // Nor can a save be written where the folder itself is missing.
                FileCalls.NO_ENTRY or FileCalls.NOT_FOLDER => "",
                NameTooLong => TooLongMessage(dataFolder, consequence),
                TooManyLinks => HoldMessage(path, consequence, "it is a link, which the game does not follow"),
                IsFolder => HoldMessage(path, consequence, "it is a folder, not a file"),
                Access => HoldMessage(path, consequence, "the file cannot be read"),
                _ => HoldMessage(path, consequence, Marshal.GetPInvokeErrorMessage(error)),
            };
            return refusal == "";
        }

        PathEntry.Kind kind;
        try
        {
            kind = PathEntry.StatusOf(handle).Kind;
        }
        catch (IOException fault)
        {
            handle.Dispose();
            refusal = HoldMessage(path, consequence, fault.Message.TrimEnd('.'));
            return false;
        }

        if (kind != PathEntry.Kind.File)
        {
            handle.Dispose();
            refusal = HoldMessage(path, consequence, "it is not a regular file");
            return false;
        }

        error = FileCalls.Retried(() => Flock(handle, Exclusive | WithoutWaiting));
        if (error != 0)
        {
            handle.Dispose();
            refusal =
                error == WouldBlock
                    ? AnotherCopyMessage(dataFolder, consequence)
                    : HoldMessage(path, consequence, Marshal.GetPInvokeErrorMessage(error));
            return false;
        }

        hold = handle;
        return true;
    }

    /// <summary>The hold where the system's numbers above are not known: the runtime's own lock on the file.</summary>
    private static bool TryHoldElsewhere(
        string path,
        string dataFolder,
        string consequence,
        out SafeFileHandle? hold,
        out string refusal
    )
    {
        (hold, refusal) = (null, "");
        try
        {
            hold = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            refusal = HoldMessage(path, consequence, "the file cannot be read");
        }
        catch (IOException fault)
        {
            refusal = File.Exists(path)
                ? AnotherCopyMessage(dataFolder, consequence)
                : HoldMessage(path, consequence, fault.Message);
        }

        return false;
    }

    private static string HoldMessage(string path, string consequence, string reason) =>
        $"Whistlestop cannot hold its data folder through the lock file {path}, so it {consequence}: {reason}.";

    private static string TooLongMessage(string dataFolder, string consequence) =>
        $"Whistlestop cannot hold its data folder {dataFolder}, so it {consequence}: the path is too long for the system.";

    /// <summary>The settings of a loop that runs the game's code and logs to standard error.</summary>
    public static LoopSettings LoopSettings(string contentFolder, string dataFolder) =>
        new()
        {
            ContentFolder = contentFolder,
            DataFolder = dataFolder,
            Logger = new LineLogger(LogLevel.Information, Console.Error.WriteLine),
            Assemblies = [Assembly.Load("GameCode"), Assembly.Load("Publisher")],
        };

    /// <summary>Opens a file as the system does, with flags that the runtime's own file API leaves out.</summary>
    private static SafeFileHandle Open(string path, int flags, int mode, out int error)
    {
        var descriptor = -1;
        error = FileCalls.Retried(() => descriptor = OpenFile(path, flags, mode));
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    [LibraryImport(
        FileCalls.LIBRARY,
        EntryPoint = "open",
        StringMarshalling = StringMarshalling.Utf8,
        SetLastError = true
    )]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);
}
