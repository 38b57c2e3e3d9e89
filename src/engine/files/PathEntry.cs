using System.Runtime.InteropServices;

namespace Engine.Files;

/// <summary>Tells what stands at a path from the entry itself, without opening it or following a link.</summary>
public static class PathEntry
{
    private const int CURRENT_FOLDER = -100;
    private const int NO_FOLLOW = 0x100;
    private const uint TYPE_ONLY = 1;
    private const int MODE_OFFSET = 28;
    private const int TYPE_BITS = 0xF000;
    private const int REGULAR_FILE = 0x8000;

    public enum Kind
    {
        None,
        File,
        Folder,
        Link,

        /// <summary>A pipe, a socket or a device: opening one can hang, and reading one need never end.</summary>
        Other,
    }

    /// <summary>Whether a file stands at the path, for a caller that opens nothing else.</summary>
    /// <exception cref="IOException">Something else stands there, which the message names.</exception>
    public static bool IsFile(string path) =>
        KindOf(path) switch
        {
            Kind.None => false,
            Kind.File => true,
            Kind.Folder => throw new IOException("It is a folder."),
            Kind.Link => throw new IOException("It is a link."),
            _ => throw new IOException("It is a device, a pipe or a socket, not a file."),
        };

    public static Kind KindOf(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
        {
            return Kind.Link;
        }

        if (Directory.Exists(path))
        {
            return Kind.Folder;
        }

        if (!entry.Exists)
        {
            return Kind.None;
        }

        return IsSpecial(path) ? Kind.Other : Kind.File;
    }

    // The runtime shows pipes and devices as ordinary files, so only the system can tell them apart.
    private static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var status = new byte[256];
        try
        {
            if (Statx(CURRENT_FOLDER, path, NO_FOLLOW, TYPE_ONLY, status) != 0)
            {
                return false;
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        return (BitConverter.ToUInt16(status, MODE_OFFSET) & TYPE_BITS) != REGULAR_FILE;
    }

    [DllImport("libc.so.6", EntryPoint = "statx")]
    private static extern int Statx(int folder, string path, int flags, uint mask, byte[] status);
}
