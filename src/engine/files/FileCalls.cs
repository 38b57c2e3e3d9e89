using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Engine.Files;

/// <summary>The system's own file calls, where the runtime's file API hides a failure or misnames its reason.</summary>
/// <remarks>
/// Each call that a signal interrupts is made again, and each failure is thrown as an <see cref="IOException"/> that
/// carries the system's number and its words. The runtime's flush to disk returns normally when the disk refuses it, and
/// its move takes any failure to look at the file it moves for a missing file.
/// </remarks>
public static class FileCalls
{
    /// <summary>The system's C library, whose calls these are.</summary>
    public const string LIBRARY = "libc.so.6";

    public const int NOT_PERMITTED = 1;
    public const int NO_ENTRY = 2;
    public const int INTERRUPTED = 4;
    public const int ACCESS = 13;
    public const int NOT_FOLDER = 20;
    public const int LINK_LOOP = 40;

    // How a file is opened.
    public const int READ_ONLY = 0;
    public const int NON_BLOCKING = 0x800;
    public const int CLOSE_ON_EXEC = 0x80000;

    private const int READ_WRITE = 0x2;
    private const int CREATE = 0x40;
    private const int NO_FOLLOW = 0x20000;
    private const int USUAL_FILE_MODE = 0x1B6; // rw-rw-rw-, less the user's mask
    private const int IS_FOLDER = 21;

    private const int BAD_HANDLE = 9;
    private const int EXISTS = 17;
    private const int UNSUPPORTED_FLAGS = 22;
    private const int NOT_SUPPORTED = 95;
    private const int USUAL_FOLDER_MODE = 0x1FF; // rwxrwxrwx, less the user's mask
    private const int CURRENT_FOLDER = -100;
    private const int NO_REPLACE = 1;
    private const int FOLDER_ONLY = 0x10000;

    /// <summary>Whether the calls can be made here: on Linux with its usual C library; elsewhere the runtime's serve.</summary>
    [SupportedOSPlatformGuard("linux")]
    public static bool AreKnown { get; } = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(LIBRARY, out _);

    /// <summary>Makes a call until no signal interrupts it.</summary>
    /// <param name="call">Returns a negative number on failure, leaving the system's number for the error.</param>
    /// <returns>The system's number for the error, or 0 if the call succeeded.</returns>
    public static int Retried(Func<int> call)
    {
        while (true)
        {
            if (call() >= 0)
            {
                return 0;
            }

            var error = Marshal.GetLastPInvokeError();
            if (error != INTERRUPTED)
            {
                return error;
            }
        }
    }

    /// <summary>A failure in the system's words, which the runtime's own file errors also carry as their number.</summary>
    /// <param name="path">The file the call was made on, named first; null where the caller names it.</param>
    public static IOException Failure(int error, string? path)
    {
        var reason = Marshal.GetPInvokeErrorMessage(error);
        return new IOException(path is null ? $"{reason}." : $"{path}: {reason}.", error);
    }

    /// <summary>Puts what was written to the file on disk, and throws if the disk does not take it.</summary>
    public static void FlushToDisk(FileStream file)
    {
        if (!AreKnown)
        {
            file.Flush(flushToDisk: true);
            return;
        }

        FlushToDiskHere(file);
    }

    [SupportedOSPlatform("linux")]
    private static void FlushToDiskHere(FileStream file)
    {
        file.Flush();
        var error = Retried(() => Sync((int)file.SafeFileHandle.DangerousGetHandle()));
        if (error != 0)
        {
            throw Failure(error, null);
        }
    }

    /// <summary>Opens a file of the game's own that it writes in place, making it where there is none.</summary>
    /// <remarks>
    /// Never through a link or a second name (a hard link), both of which lead to a file that is not the game's, such as
    /// a player's own, and never waiting on a pipe, whose opening waits for a reader.
    /// </remarks>
    /// <exception cref="IOException">Something else stands there, which the message names, or it cannot be opened.</exception>
    public static SafeFileHandle OpenInPlace(string path)
    {
        if (!AreKnown)
        {
            var mode = PathEntry.IsFile(path) ? FileMode.Open : FileMode.CreateNew;
            return File.OpenHandle(path, mode, FileAccess.ReadWrite, FileShare.Read);
        }

        // A device is never opened, since opening one can do more than open it; a pipe is told from its handle.
        _ = PathEntry.IsFile(path);
        var (error, descriptor) = OpenInPlaceHere(path);
        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            return error switch
            {
                0 when PathEntry.StatusOf(file).Kind != PathEntry.Kind.File => throw new IOException(
                    "It is a device, a pipe or a socket, not a file."
                ),
                0 when PathEntry.LinksOf(file) > 1 => throw new IOException(
                    "It has another name, a hard link, which may be another file's, and the game writes nothing through it."
                ),
                0 => file,
                LINK_LOOP => throw new IOException("It is a link."),
                IS_FOLDER => throw new IOException("It is a folder."),
                _ => throw Failure(error, null),
            };
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Reads from a place in the file, without the runtime's seek, whose failure it takes for a file that cannot
    /// seek.</summary>
    /// <returns>How many bytes were read: fewer only at the file's end.</returns>
    public static int ReadAt(SafeFileHandle file, byte[] bytes, long offset)
    {
        if (!AreKnown)
        {
            return RandomAccess.Read(file, bytes, offset);
        }

        return ReadAtHere(file, bytes, offset);
    }

    [SupportedOSPlatform("linux")]
    private static int ReadAtHere(SafeFileHandle file, byte[] bytes, long offset)
    {
        for (var read = 0; read < bytes.Length; )
        {
            var count = (nint)0;
            var error = Retried(() =>
                (int)Math.Sign(count = ReadAtOffset(file, ref bytes[read], (nuint)(bytes.Length - read), offset + read))
            );
            if (error != 0)
            {
                throw Failure(error, null);
            }

            if (count == 0)
            {
                return read;
            }

            read += (int)count;
        }

        return bytes.Length;
    }

    /// <summary>Writes all of the bytes at a place in the file, without the runtime's seek.</summary>
    public static void WriteAt(SafeFileHandle file, byte[] bytes, long offset)
    {
        if (!AreKnown)
        {
            RandomAccess.Write(file, bytes, offset);
            return;
        }

        WriteAtHere(file, bytes, offset);
    }

    [SupportedOSPlatform("linux")]
    private static void WriteAtHere(SafeFileHandle file, byte[] bytes, long offset)
    {
        for (var written = 0; written < bytes.Length; )
        {
            var count = (nint)0;
            var error = Retried(() =>
                (int)
                    Math.Sign(
                        count = WriteAtOffset(
                            file,
                            in bytes[written],
                            (nuint)(bytes.Length - written),
                            offset + written
                        )
                    )
            );
            if (error != 0)
            {
                throw Failure(error, null);
            }

            written += (int)count;
        }
    }

    /// <summary>Cuts the file short, or lengthens it with zeros.</summary>
    public static void SetLength(SafeFileHandle file, long length)
    {
        var error = AreKnown ? TruncateHere(file, length) : 0;
        if (!AreKnown)
        {
            RandomAccess.SetLength(file, length);
        }
        else if (error != 0)
        {
            throw Failure(error, null);
        }
    }

    /// <summary>Flushes a folder's own entries, such as a rename in it, to disk, and throws if the disk does not take them.</summary>
    /// <remarks>
    /// Where the folder cannot be opened for it (a folder that takes writes but may not be read), or where its file
    /// system cannot flush a folder at all, there is nothing to flush it with, and that is no failure.
    /// </remarks>
    public static void FlushFolder(string folder)
    {
        if (!AreKnown)
        {
            return;
        }

        FlushFolderHere(folder);
    }

    [SupportedOSPlatform("linux")]
    private static void FlushFolderHere(string folder)
    {
        var handle = -1;
        var error = Retried(() => handle = Open(folder, READ_ONLY | FOLDER_ONLY | CLOSE_ON_EXEC));
        if (error is ACCESS or NOT_PERMITTED)
        {
            return;
        }

        if (error == 0)
        {
            error = Retried(() => Sync(handle));
            Close(handle);
        }

        if (error is not (0 or UNSUPPORTED_FLAGS or BAD_HANDLE or NOT_SUPPORTED))
        {
            throw Failure(error, folder);
        }
    }

    /// <summary>Puts a file in another's place in one step, or throws with the reason why it cannot.</summary>
    public static void Replace(string from, string to)
    {
        if (!AreKnown)
        {
            File.Move(from, to, overwrite: true);
            return;
        }

        ReplaceHere(from, to);
    }

    [SupportedOSPlatform("linux")]
    private static void ReplaceHere(string from, string to)
    {
        var error = Retried(() => Rename(from, to));
        if (error != 0)
        {
            throw Failure(error, from);
        }
    }

    /// <summary>Makes a folder, and those above it, unless it is there already.</summary>
    /// <remarks>The runtime's own takes a failure to look at the folder for a file in its place, or for a missing path.</remarks>
    public static void MakeFolder(string folder)
    {
        var error = AreKnown ? MakeDirectoryHere(folder) : NO_ENTRY;
        if (error == NO_ENTRY)
        {
            Directory.CreateDirectory(folder);
        }
        else if (error is not (0 or EXISTS))
        {
            throw Failure(error, folder);
        }
    }

    /// <summary>Removes a file if there is one, and throws with the reason why it cannot.</summary>
    public static void Remove(string path)
    {
        if (!AreKnown)
        {
            File.Delete(path);
            return;
        }

        RemoveHere(path);
    }

    [SupportedOSPlatform("linux")]
    private static void RemoveHere(string path)
    {
        var error = Retried(() => Unlink(path));
        if (error is not (0 or NO_ENTRY))
        {
            throw Failure(error, path);
        }
    }

    /// <summary>Gives a file another name where nothing stands yet, or throws with the reason why it cannot.</summary>
    public static void Move(string from, string to)
    {
        var error = AreKnown ? MoveHere(from, to) : UNSUPPORTED_FLAGS;

        // Some file systems cannot refuse to replace in the same step; the runtime's own move checks first.
        if (error == UNSUPPORTED_FLAGS)
        {
            File.Move(from, to);
        }
        else if (error != 0)
        {
            throw Failure(error, from);
        }
    }

    [SupportedOSPlatform("linux")]
    private static int TruncateHere(SafeFileHandle file, long length) => Retried(() => Truncate(file, length));

    [SupportedOSPlatform("linux")]
    private static (int Error, int Descriptor) OpenInPlaceHere(string path)
    {
        var descriptor = -1;
        var error = Retried(() =>
            descriptor = OpenMaking(
                path,
                READ_WRITE | CREATE | NO_FOLLOW | NON_BLOCKING | CLOSE_ON_EXEC,
                USUAL_FILE_MODE
            )
        );
        return (error, descriptor);
    }

    [SupportedOSPlatform("linux")]
    private static int MakeDirectoryHere(string folder) => Retried(() => MakeDirectory(folder, USUAL_FOLDER_MODE));

    [SupportedOSPlatform("linux")]
    private static int MoveHere(string from, string to) =>
        Retried(() => RenameAt(CURRENT_FOLDER, from, CURRENT_FOLDER, to, NO_REPLACE));

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "open", SetLastError = true)]
    private static extern int OpenMaking(string path, int flags, int mode);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "pread", SetLastError = true)]
    private static extern nint ReadAtOffset(SafeFileHandle file, ref byte bytes, nuint count, long offset);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "pwrite", SetLastError = true)]
    private static extern nint WriteAtOffset(SafeFileHandle file, in byte bytes, nuint count, long offset);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "ftruncate", SetLastError = true)]
    private static extern int Truncate(SafeFileHandle file, long length);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "close")]
    private static extern int Close(int handle);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "mkdir", SetLastError = true)]
    private static extern int MakeDirectory(string path, int mode);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "unlink", SetLastError = true)]
    private static extern int Unlink(string path);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "renameat2", SetLastError = true)]
    private static extern int RenameAt(int fromFolder, string from, int toFolder, string to, uint flags);

    [SupportedOSPlatform("linux")]
    [DllImport(LIBRARY, EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename(string from, string to);
}
