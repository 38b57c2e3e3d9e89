using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Engine.Files;

namespace Whistlestop.Startup;

/// <summary>
/// What the system lets the game have of files, file sizes, stack, address space and threads, and what it says when they
/// run out.
/// </summary>
public static partial class SystemLimits
{
    private const int FileSizeLimit = 1;
    private const int StackLimit = 3;
    private const int FileLimit = 7;
    private const int ThreadLimit = 6;
    private const int AddressLimit = 9;
    private const ulong WideThreadLimit = 4096;
    private const int TooManyFiles = 24;

    /// <summary>Threads that the runtime, the graphics driver and the loop take beside the work of the game's pool.</summary>
    private const int ThreadsBesidePool = 32;

    /// <summary>Files enough that nothing the game loads late can run short of them.</summary>
    private const int RoomyFiles = 1024;

    /// <summary>Files that the game opens at once at the most, with room to spare: its assemblies, libraries and driver.</summary>
    private const int FilesNeeded = 128;

    /// <summary>Address space that the game needs: its heap's gigabyte, its threads' stacks and the graphics driver's.</summary>
    private const ulong AddressSpaceNeeded = 7_000_000UL * 1024;

    /// <summary>The largest file that the game must be let write: the runtime keeps the code it compiles in one.</summary>
    /// <remarks>A playthrough fills some 16 MB of it; under a smaller limit the runtime gives up, saying "Out of memory."</remarks>
    private const ulong FileSizeNeeded = 65_536UL * 1024;

    /// <summary>Stack for each thread: the graphics driver compiles shaders on the window's thread, deep in its stack.</summary>
    /// <remarks>Under 64 KB the window's opening overflows it, and under 128 KB the runtime's threads stall.</remarks>
    private const ulong StackNeeded = 1024UL * 1024;

    /// <summary>Threads that the game needs at the least: those beside the pool, and a few for the pool.</summary>
    private const int ThreadsNeeded = ThreadsBesidePool + 4;

    /// <summary>Whether the system allows the game files, file sizes, stack, address space and threads enough to start.</summary>
    /// <remarks>
    /// Short of them, the runtime fails in ways that say nothing true, or ends the process from inside, and the
    /// windowing library crashes. This asks nothing of the game's other assemblies, which a shortage of files may keep
    /// from loading.
    /// </remarks>
    /// <returns>One line that names what the system allows too little of, or null if it allows enough.</returns>
    [MethodImpl(Program.RunsOnce)]
    public static string? MissingRoom()
    {
        try
        {
            return OperatingSystem.IsLinux() ? MissingFilesOrThreads() : null;
        }
        catch (Exception)
        {
            // Where even this cannot be asked, the runtime has no room left to say anything.
            return null;
        }
    }

    /// <remarks>
    /// Only what the usual, roomy limits take is in here, so that the start need compile no more than this; the lines,
    /// and the count of threads, are made apart.
    /// </remarks>
    [MethodImpl(Program.RunsOnce)]
    [SupportedOSPlatform("linux")]
    private static string? MissingFilesOrThreads()
    {
        // The runtime has raised the limit on files as far as the system lets it.
        if (GetLimit(FileLimit, out var files) == 0 && files.Current < FilesNeeded)
        {
            return TooFewFiles(files.Current);
        }

        if (GetLimit(AddressLimit, out var space) == 0 && space.Current < AddressSpaceNeeded)
        {
            return TooLittleSpace(space.Current);
        }

        if (GetLimit(FileSizeLimit, out var size) == 0 && size.Current < FileSizeNeeded)
        {
            return TooSmallFiles(size.Current);
        }

        if (GetLimit(StackLimit, out var stack) == 0 && stack.Current < StackNeeded)
        {
            return TooLittleStack(stack.Current);
        }

        return ThreadsLeft() is { } left && left < ThreadsNeeded ? TooFewThreads(left) : null;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string TooFewFiles(ulong files) =>
        $"Whistlestop cannot start: the system lets it open only {files} files at once, and it needs {FilesNeeded} "
        + "(ulimit -n).";

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string TooLittleSpace(ulong space) =>
        $"Whistlestop cannot start: the system lets it use only {space / 1024} KB of address space, and it needs "
        + $"{AddressSpaceNeeded / 1024} KB (ulimit -v).";

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string TooSmallFiles(ulong size) =>
        $"Whistlestop cannot start: the system lets it write files of only {size / 1024} KB, and it needs "
        + $"{FileSizeNeeded / 1024} KB (ulimit -f).";

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string TooLittleStack(ulong stack) =>
        $"Whistlestop cannot start: the system gives each of its threads only {stack / 1024} KB of stack, and it "
        + $"needs {StackNeeded / 1024} KB (ulimit -s).";

    [MethodImpl(MethodImplOptions.NoInlining)]
    [SupportedOSPlatform("linux")]
    private static string TooFewThreads(int left)
    {
        GetLimit(ThreadLimit, out var threads);
        return $"Whistlestop cannot start: the system lets this player start only {Math.Max(left, 0)} more threads "
            + $"({threads.Current} at once, ulimit -u), and it needs {ThreadsNeeded}.";
    }

    /// <summary>Loads, ahead, whatever saying a line and telling why needs, which a shortage could keep from loading.</summary>
    [MethodImpl(Program.RunsOnce)]
    public static void ReadyToSay()
    {
        // Where files are as many as players usually have, nothing that a line needs can fail to load later, and
        // loading it ahead would only hold up the window.
        if (OperatingSystem.IsLinux() && (GetLimit(FileLimit, out var files) != 0 || files.Current < RoomyFiles))
        {
            LoadWhatSayingNeeds();
        }
    }

    /// <remarks>Apart, since compiling it loads the engine, which is the slow part.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadWhatSayingNeeds()
    {
        _ = Console.Error;
        _ = Log.Printable(Log.Reason(new IOException()));
        _ = IsOutOfFiles();
    }

    /// <summary>Keeps the thread pool within the threads that the system lets the player start.</summary>
    /// <remarks>
    /// The pool grows when work waits, and a thread that it cannot start ends the process from inside the runtime,
    /// with no word of the game's. Under no limit, or a wide one, this leaves the pool as it is.
    /// </remarks>
    [MethodImpl(Program.RunsOnce)]
    public static void KeepToThreadLimit()
    {
        if (ThreadsLeft() is { } left)
        {
            KeepPoolWithin(left);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void KeepPoolWithin(int left)
    {
        ThreadPool.GetMaxThreads(out var workers, out var waiters);
        var room = Math.Max(left - ThreadsBesidePool, 2);
        ThreadPool.SetMinThreads(
            Math.Min(Environment.ProcessorCount, room),
            Math.Min(Environment.ProcessorCount, room)
        );
        ThreadPool.SetMaxThreads(Math.Min(workers, room), Math.Min(waiters, room));
    }

    /// <summary>What ran out, in the words of a line, where a fault came from a shortage of files or threads; else null.</summary>
    internal static string? ShortageBehind(Exception fault)
    {
        // A file that cannot be opened for want of descriptors shows, in an assembly's load, as a file not found.
        if (IsOutOfFiles())
        {
            var limit = GetLimit(FileLimit, out var files) == 0 ? $" at once, {files.Current} of them" : "";
            return $"too many files are open: the system lets the game open no more{limit} (ulimit -n).";
        }

        var isOutOfThreads = false;
        for (var cause = fault; cause is not null; cause = cause.InnerException)
        {
            isOutOfThreads |= cause is OutOfMemoryException or ThreadStartException or TaskSchedulerException;
        }

        if (OperatingSystem.IsLinux() && isOutOfThreads && ThreadsLeft() is not null)
        {
            GetLimit(ThreadLimit, out var threads);
            return $"no more threads can be started: the system lets this player run {threads.Current} at once (ulimit -u).";
        }

        return null;
    }

    [SupportedOSPlatformGuard("linux")]
    private static bool IsOutOfFiles()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var probe = OpenFile("/dev/null\0"u8, FileCalls.READ_ONLY | FileCalls.CLOSE_ON_EXEC, 0);
        if (probe >= 0)
        {
            Close(probe);
            return false;
        }

        return Marshal.GetLastPInvokeError() == TooManyFiles;
    }

    /// <summary>How many more threads the system lets the player start, or null where it sets no limit on them.</summary>
    [MethodImpl(Program.RunsOnce)]
    private static int? ThreadsLeft()
    {
        // A limit of thousands, as players usually have, leaves room enough without counting.
        if (
            !OperatingSystem.IsLinux()
            || GetLimit(ThreadLimit, out var threads) != 0
            || threads.Current > WideThreadLimit
        )
        {
            return null;
        }

        // The limit counts every thread of every process of the player's, and binds nobody with the system's rights.
        var player = GetUserId();
        return player == 0 || CountThreadsOf(player) is not { } running ? null : (int)threads.Current - running;
    }

    /// <summary>How many threads the player's processes run, or null where the system does not say.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int? CountThreadsOf(uint player)
    {
        var running = 0;
        try
        {
            foreach (var process in Directory.EnumerateDirectories("/proc"))
            {
                if (!char.IsAsciiDigit(Path.GetFileName(process)[0]))
                {
                    continue;
                }

                try
                {
                    var (owner, count) = ("", "0");
                    foreach (var line in File.ReadAllLines(Path.Combine(process, "status")))
                    {
                        owner = line.StartsWith("Uid:\t", StringComparison.Ordinal) ? line.Split('\t')[1] : owner;
                        count = line.StartsWith("Threads:\t", StringComparison.Ordinal) ? line.Split('\t')[1] : count;
                    }

                    if (owner == player.ToString())
                    {
                        running += int.Parse(count);
                    }
                }
                catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
                { }
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return running;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Current;
        public ulong Most;
    }

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limit limit);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "getuid")]
    private static partial uint GetUserId();

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "open", SetLastError = true)]
    private static partial int OpenFile(ReadOnlySpan<byte> path, int flags, int mode);

    [SupportedOSPlatform("linux")]
    [LibraryImport(FileCalls.LIBRARY, EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
