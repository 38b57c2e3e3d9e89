using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Engine.Files;

/// <summary>Opens files that are only read, and names whatever else stands where a file or a folder is wanted.</summary>
/// <remarks>
/// A link is followed, so that files may be installed through links. A pipe or a device is never read, nor even opened
/// unless it takes a file's place between the look and the opening: opening a pipe waits for a writer, and a device such
/// as <c>/dev/zero</c> never ends. Each refusal is an <see cref="IOException"/> whose message says what is wrong in
/// words that follow "cannot be read: ", such as "it is a folder, not a file".
/// </remarks>
public static class FileReading
{
    private const int NOT_A_TERMINAL = 0x100;

    /// <summary>Whether a file stands at the path, through any links.</summary>
    /// <exception cref="IOException">Something else stands there, or the path cannot be looked at.</exception>
    public static bool IsFile(string path) => IsThere(path, PathEntry.Kind.File);

    /// <summary>Whether a folder stands at the path, through any links.</summary>
    /// <exception cref="IOException">Something else stands there, or the path cannot be looked at.</exception>
    public static bool IsFolder(string path) => IsThere(path, PathEntry.Kind.Folder);

    /// <summary>The whole of a file.</summary>
    /// <param name="most">Bytes beyond which the file is refused by its size, unread.</param>
    /// <exception cref="IOException">It is not there, it is not a file, it is too large, or it cannot be read.</exception>
    public static byte[] ReadAll(string path, long most = long.MaxValue)
    {
        using var file = Open(path);
        var size = Worded(() => RandomAccess.GetLength(file));
        if (size > most)
        {
            throw new IOException($"it holds {size:N0} bytes, more than the {most:N0} that it may");
        }

        return Worded(() =>
        {
            var bytes = new byte[size];
            var read = 0;
            for (int count; read < bytes.Length && (count = RandomAccess.Read(file, bytes.AsSpan(read), read)) > 0; )
            {
                read += count;
            }

            return read == bytes.Length ? bytes : bytes[..read];
        });
    }

    /// <summary>Opens a file and closes it again, which shows that it may be read.</summary>
    /// <inheritdoc cref="ReadAll" path="/exception"/>
    public static void Check(string path) => Open(path).Dispose();

    private static SafeFileHandle Open(string path)
    {
        if (!FileCalls.AreKnown)
        {
            try
            {
                return File.OpenHandle(path);
            }
            catch (UnauthorizedAccessException)
            {
                // Windows refuses a folder as it refuses a file that may not be read.
                throw new IOException(Directory.Exists(path) ? "it is a folder, not a file" : "permission denied");
            }
        }

        return OpenHere(path);
    }

    [SupportedOSPlatform("linux")]
    private static SafeFileHandle OpenHere(string path)
    {
        // Looked at first, so that nothing but a file is opened; where nothing is there, the opening tells why, such as
        // a file on the way where a folder should be.
        _ = IsFile(path);

        // Without waiting, in case a pipe has come to stand there since the look.
        var number = -1;
        var error = FileCalls.Retried(() =>
            number = OpenFile(
                path,
                FileCalls.READ_ONLY | FileCalls.NON_BLOCKING | NOT_A_TERMINAL | FileCalls.CLOSE_ON_EXEC
            )
        );
        if (error != 0)
        {
            throw Refusal(error);
        }

        var handle = new SafeFileHandle(number, ownsHandle: true);
        if (Worded(() => PathEntry.StatusOf(handle).Kind) != PathEntry.Kind.File)
        {
            handle.Dispose();
            throw Mismatch(path, PathEntry.Kind.File);
        }

        return handle;
    }

    private static bool IsThere(string path, PathEntry.Kind wanted)
    {
        if (!FileCalls.AreKnown)
        {
            return wanted == PathEntry.Kind.Folder ? Directory.Exists(path) : File.Exists(path);
        }

        var kind = Worded(() => PathEntry.KindOf(path));
        if (kind == PathEntry.Kind.Link)
        {
            // A link that leads nowhere is still a link, not an absence.
            kind = KindLedTo(path);
        }

        if (kind == wanted || kind == PathEntry.Kind.None)
        {
            return kind == wanted;
        }

        throw Mismatch(path, wanted);
    }

    [SupportedOSPlatform("linux")]
    private static PathEntry.Kind KindLedTo(string link) =>
        Worded(() => PathEntry.TargetOf(link)?.Kind ?? PathEntry.Kind.Link);

    /// <summary>What stands at the path, and for a link what it leads to, in place of what was wanted.</summary>
    [SupportedOSPlatform("linux")]
    private static IOException Mismatch(string path, PathEntry.Kind wanted)
    {
        var kind = Worded(() => PathEntry.KindOf(path));
        if (kind == PathEntry.Kind.None)
        {
            return Refusal(FileCalls.NO_ENTRY);
        }

        if (kind != PathEntry.Kind.Link)
        {
            return new IOException($"it is {Named(kind)}, not {Named(wanted)}");
        }

        return Worded(() => PathEntry.TargetOf(path)?.Kind) is { } target
            ? new IOException($"it is a link to {Named(target)}, not {Named(wanted)}")
            : new IOException("it is a link that leads nowhere");
    }

    private static string Named(PathEntry.Kind kind) =>
        kind switch
        {
            PathEntry.Kind.File => "a file",
            PathEntry.Kind.Folder => "a folder",
            PathEntry.Kind.Pipe => "a pipe",
            PathEntry.Kind.Socket => "a socket",
            _ => "a device",
        };

    /// <summary>Does the work, and puts the system's failure in the words of a refusal.</summary>
    private static T Worded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (IOException fault) when (FileCalls.AreKnown)
        {
            throw Refusal(fault.HResult);
        }
    }

    /// <summary>A failure of the system's, in words that follow "cannot be read: ".</summary>
    private static IOException Refusal(int error)
    {
        if (error == FileCalls.LINK_LOOP)
        {
            return new IOException("it is a link that leads back to itself", error);
        }

        var words = Marshal.GetPInvokeErrorMessage(error);
        return new IOException(char.ToLowerInvariant(words[0]) + words[1..], error);
    }

    [SupportedOSPlatform("linux")]
    [DllImport(FileCalls.LIBRARY, EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile(string path, int flags);
}
