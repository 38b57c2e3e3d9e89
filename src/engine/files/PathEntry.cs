using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Engine.Files;

/// <summary>Tells what stands at a path from the entry itself, without opening it or following a link unless asked.</summary>
/// <remarks>
/// Only "no such file" means that nothing stands there: any other failure to look, such as a disk that cannot be read or
/// a folder that may not be searched, is thrown with its true reason, since taking it for absence would let a new file be
/// made over one that is there.
/// </remarks>
public static class PathEntry
{
    private const int CURRENT_FOLDER = -100;
    private const int NO_FOLLOW = 0x100;
    private const int OF_THE_HANDLE = 0x1000;
    private const uint TYPE_AND_NUMBER = 0x1 | 0x100;
    private const uint SIZE = 0x200;
    private const uint LINKS = 0x4;
    private const int LINKS_OFFSET = 16;
    private const int SIZE_OFFSET = 40;
    private const int MODE_OFFSET = 28;
    private const int NUMBER_OFFSET = 32;
    private const int DEVICE_OFFSET = 136;
    private const int TYPE_BITS = 0xF000;
    private const int REGULAR_FILE = 0x8000;
    private const int FOLDER = 0x4000;
    private const int LINK = 0xA000;
    private const int PIPE = 0x1000;
    private const int SOCKET = 0xC000;

    public enum Kind
    {
        None,
        File,
        Folder,
        Link,

        /// <summary>Opening one waits for a writer, and reading one need never end.</summary>
        Pipe,

        Socket,

        /// <summary>A device, of characters or of blocks: reading one need never end.</summary>
        Device,
    }

    /// <summary>What an entry is, and which one it is: two entries are the same file where device and number agree.</summary>
    public readonly record struct Status(Kind Kind, ulong Device, ulong Number);

    /// <summary>Whether a file stands at the path, for a caller that opens nothing else.</summary>
    /// <exception cref="IOException">Something else stands there, which the message names, or the path cannot be looked at.</exception>
    public static bool IsFile(string path) =>
        KindOf(path) switch
        {
            Kind.None => false,
            Kind.File => true,
            Kind.Folder => throw new IOException("It is a folder."),
            Kind.Link => throw new IOException("It is a link."),
            _ => throw new IOException("It is a device, a pipe or a socket, not a file."),
        };

    /// <exception cref="IOException">The path cannot be looked at, for a reason other than that nothing is there.</exception>
    public static Kind KindOf(string path) =>
        FileCalls.AreKnown ? StatusOf(path)?.Kind ?? Kind.None : KindElsewhere(path);

    /// <summary>The entry at the path, not followed if it is a link, or null if there is none.</summary>
    /// <exception cref="IOException">The path cannot be looked at, for a reason other than that nothing is there.</exception>
    [SupportedOSPlatform("linux")]
    public static Status? StatusOf(string path) => Look(path, NO_FOLLOW);

    /// <summary>The entry that the path leads to through any links, or null if it leads nowhere.</summary>
    /// <exception cref="IOException">
    /// The path cannot be followed, such as through a loop of links, for a reason other than that nothing is there.
    /// </exception>
    [SupportedOSPlatform("linux")]
    public static Status? TargetOf(string path) => Look(path, 0);

    [SupportedOSPlatform("linux")]
    private static Status? Look(string path, int flags)
    {
        var status = new byte[256];
        var error = FileCalls.Retried(() => Statx(CURRENT_FOLDER, path, flags, TYPE_AND_NUMBER, status));
        return error switch
        {
            0 => Read(status),
            FileCalls.NO_ENTRY or FileCalls.NOT_FOLDER => null,
            _ => throw FileCalls.Failure(error, null),
        };
    }

    /// <summary>How many bytes the open file holds, asked of the file itself: the runtime would seek to learn whether it
    /// may, and take a failed seek for a file that cannot.</summary>
    /// <exception cref="IOException">The file cannot be looked at.</exception>
    public static long LengthOf(SafeFileHandle handle)
    {
        if (!FileCalls.AreKnown)
        {
            return RandomAccess.GetLength(handle);
        }

        return LengthAsked(handle);
    }

    [SupportedOSPlatform("linux")]
    private static long LengthAsked(SafeFileHandle handle)
    {
        var status = new byte[256];
        var error = FileCalls.Retried(() => Statx((int)handle.DangerousGetHandle(), "", OF_THE_HANDLE, SIZE, status));
        return error == 0 ? BitConverter.ToInt64(status, SIZE_OFFSET) : throw FileCalls.Failure(error, null);
    }

    /// <summary>How many names the open file has: more than one where another name, a hard link, leads to it too.</summary>
    /// <remarks>Where the system's numbers are not known, one: the runtime cannot tell.</remarks>
    /// <exception cref="IOException">The file cannot be looked at.</exception>
    public static int LinksOf(SafeFileHandle handle)
    {
        if (!FileCalls.AreKnown)
        {
            return 1;
        }

        return LinksAsked(handle);
    }

    [SupportedOSPlatform("linux")]
    private static int LinksAsked(SafeFileHandle handle)
    {
        var status = new byte[256];
        var error = FileCalls.Retried(() => Statx((int)handle.DangerousGetHandle(), "", OF_THE_HANDLE, LINKS, status));
        return error == 0 ? (int)BitConverter.ToUInt32(status, LINKS_OFFSET) : throw FileCalls.Failure(error, null);
    }

    /// <summary>The file that a handle has open.</summary>
    /// <exception cref="IOException">The system cannot tell.</exception>
    [SupportedOSPlatform("linux")]
    public static Status StatusOf(SafeFileHandle handle)
    {
        var status = new byte[256];
        var error = FileCalls.Retried(() =>
            Statx((int)handle.DangerousGetHandle(), "", OF_THE_HANDLE, TYPE_AND_NUMBER, status)
        );
        return error == 0 ? Read(status) : throw FileCalls.Failure(error, null);
    }

    private static Status Read(byte[] status)
    {
        var kind = (BitConverter.ToUInt16(status, MODE_OFFSET) & TYPE_BITS) switch
        {
            REGULAR_FILE => Kind.File,
            FOLDER => Kind.Folder,
            LINK => Kind.Link,
            PIPE => Kind.Pipe,
            SOCKET => Kind.Socket,
            _ => Kind.Device,
        };
        var device =
            (ulong)BitConverter.ToUInt32(status, DEVICE_OFFSET) << 32
            | BitConverter.ToUInt32(status, DEVICE_OFFSET + 4);
        return new Status(kind, device, BitConverter.ToUInt64(status, NUMBER_OFFSET));
    }

    // Where the system's numbers are not known, the runtime's own answers, which take any failure for absence.
    private static Kind KindElsewhere(string path)
    {
        var entry = new FileInfo(path);
        return entry.LinkTarget is not null ? Kind.Link
            : Directory.Exists(path) ? Kind.Folder
            : entry.Exists ? Kind.File
            : Kind.None;
    }

    [SupportedOSPlatform("linux")]
    [DllImport(FileCalls.LIBRARY, EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, string path, int flags, uint mask, byte[] status);
}
