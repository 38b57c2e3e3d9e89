using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Engine.Files;
using Microsoft.Win32.SafeHandles;

namespace Whistlestop.Startup;

/// <summary>This copy's hold on its data folder, taken anew wherever the folder at the path is no longer the one held.</summary>
/// <remarks>
/// A folder moved, deleted or unmounted during play leaves the hold on the old one, and a save would make a new folder,
/// or write into the one beneath, that a second copy could start on. The lock file at the path tells: it is the held
/// one only while it is the very file that the hold has open.
/// </remarks>
public sealed partial class DataFolderHold(string dataFolder, SafeFileHandle? hold) : IFolderHold, IDisposable
{
    /// <summary>The file in the data folder through which one copy of the game holds it.</summary>
    public const string HoldFileName = "Whistlestop.lock";

    /// <summary>What a refusal of the hold at the start means for this copy.</summary>
    private const string DoesNotStart = "does not start";

    /// <summary>What a refusal of the hold during play means for this copy.</summary>
    private const string SavesNothing = "saves nothing there until it can hold it";

    // The system's numbers for what the hold asks of it.
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NoFollow = 0x20000;
    private const int UsualMode = 0x1A4; // rw-r--r--
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    // The errors that it can answer with.
    private const int IsFolder = 21;
    private const int ReadOnlyFileSystem = 30;
    private const int NameTooLong = 36;
    private const int WouldBlock = 11;

    private readonly string _lockPath = Path.Combine(dataFolder, HoldFileName);
    private readonly object _gate = new();
    private SafeFileHandle? _hold = hold;

    /// <summary>The held lock file, once known.</summary>
    private PathEntry.Status? _held;

    /// <summary>Where the save and the analytics file are kept.</summary>
    public static string DataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );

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
    public static bool TryHold(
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

        return TryHoldHere(path, dataFolder, consequence, out hold, out refusal);
    }

    /// <summary>The hold through the system's own calls, which open no link and wait on no pipe.</summary>
    [SupportedOSPlatform("linux")]
    private static bool TryHoldHere(
        string path,
        string dataFolder,
        string consequence,
        out SafeFileHandle? hold,
        out string refusal
    )
    {
        (hold, refusal) = (null, "");

        // Never through a link, and never waiting on a pipe.
        const int Opening = NoFollow | FileCalls.NON_BLOCKING | FileCalls.CLOSE_ON_EXEC;
        var handle = Open(path, ReadWrite | Create | Opening, UsualMode, out var error);

        // A folder that takes no writes can still be held through the file that an earlier launch left there.
        if (error is FileCalls.ACCESS or ReadOnlyFileSystem or FileCalls.NOT_PERMITTED)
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
                FileCalls.LINK_LOOP => HoldMessage(path, consequence, "it is a link, which the game does not follow"),
                IsFolder => HoldMessage(path, consequence, "it is a folder, not a file"),
                FileCalls.ACCESS when !MayBeSearched(path) => SearchMessage(dataFolder, consequence),
                FileCalls.ACCESS => HoldMessage(path, consequence, "the file cannot be read"),
                _ => HoldMessage(path, consequence, Marshal.GetPInvokeErrorMessage(error)),
            };
            return refusal == "";
        }

        PathEntry.Kind kind;
        int links;
        try
        {
            (kind, links) = (PathEntry.StatusOf(handle).Kind, PathEntry.LinksOf(handle));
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

        // Held through a second name, the lock would be another file's, such as a player's own.
        if (links > 1)
        {
            handle.Dispose();
            refusal = HoldMessage(
                path,
                consequence,
                "it has another name, a hard link, which the game does not follow"
            );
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

    public void Confirm()
    {
        // Only the system's numbers tell one folder from another in its place.
        if (!FileCalls.AreKnown)
        {
            return;
        }

        lock (_gate)
        {
            if (_hold is not null)
            {
                _held ??= PathEntry.StatusOf(_hold);
                if (PathEntry.StatusOf(_lockPath) == _held)
                {
                    return;
                }
            }

            // Without a hold, as where the folder took no writes at the start, it is tried again at each write.
            if (!TryHold(dataFolder, out var hold, out var refusal, SavesNothing))
            {
                throw new IOException(refusal);
            }

            _hold?.Dispose();
            (_hold, _held) = (hold, null);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _hold?.Dispose();
        }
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
            // Windows refuses a folder as it refuses a file that may not be read.
            var reason = Directory.Exists(path) ? "it is a folder, not a file" : "the file cannot be read";
            refusal = HoldMessage(path, consequence, reason);
        }
        catch (IOException fault)
        {
            refusal = File.Exists(path)
                ? AnotherCopyMessage(dataFolder, consequence)
                : HoldMessage(path, consequence, fault.Message);
        }

        return false;
    }

    private static string AnotherCopyMessage(string dataFolder, string consequence) =>
        $"Whistlestop is already running on its data folder {dataFolder}, so this copy {consequence}.";

    private static string HoldMessage(string path, string consequence, string reason) =>
        $"Whistlestop cannot hold its data folder through the lock file {path}, so it {consequence}: {reason}.";

    private static string SearchMessage(string dataFolder, string consequence) =>
        $"Whistlestop cannot hold its data folder {dataFolder}, so it {consequence}: the folder may not be searched.";

    /// <summary>Whether the folder that holds the path may be searched, which a refused opening leaves open.</summary>
    /// <remarks>Only a folder that may not be searched refuses a look at the path: a file that may not be read does not.</remarks>
    [SupportedOSPlatform("linux")]
    private static bool MayBeSearched(string path)
    {
        try
        {
            PathEntry.StatusOf(path);
            return true;
        }
        catch (IOException fault) when (fault.HResult == FileCalls.ACCESS)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static string TooLongMessage(string dataFolder, string consequence) =>
        $"Whistlestop cannot hold its data folder {dataFolder}, so it {consequence}: the path is too long for the system.";

    /// <summary>Opens a file as the system does, with flags that the runtime's own file API leaves out.</summary>
    [SupportedOSPlatform("linux")]
    private static SafeFileHandle Open(string path, int flags, int mode, out int error)
    {
        var descriptor = -1;
        error = FileCalls.Retried(() => descriptor = OpenFile(path, flags, mode));
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    [SupportedOSPlatform("linux")]
    [LibraryImport(
        FileCalls.LIBRARY,
        EntryPoint = "open",
        StringMarshalling = StringMarshalling.Utf8,
        SetLastError = true
    )]
    private static partial int OpenFile(string path, int flags, int mode);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);
}
