using System.Reflection;
using System.Security.Cryptography;
using Engine.Files;
using SkiaSharp;

namespace Whistlestop.UI;

/// <summary>The game's own font as it was built, known by the digest that the build records of it.</summary>
/// <remarks>
/// The font that the game was built and tried with is read in the game's own process, which spares the start a process
/// of its own; any other file at its place, damaged or changed, is read apart (<see cref="FontWorker"/>), so that a
/// changed font is still shown where it is whole.
/// </remarks>
public static class BuiltFont
{
    /// <summary>Larger than the game's font ever is: a file larger is not read whole only to be hashed.</summary>
    private const long Largest = 4 << 20;

    /// <summary>The letters of the font at the path, each in place of its code, or null if it is not the font built.</summary>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static GlyphReader.Letter?[]? LettersOf(string path, int[] codes)
    {
        var built = typeof(BuiltFont)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(entry => entry.Key == "FontDigest")
            ?.Value;
        FileReading.Check(path);
        if (built is null || new FileInfo(path).Length > Largest)
        {
            return null;
        }

        var file = FileReading.ReadAll(path);
        if (!Convert.ToHexString(DigestOf(file)).Equals(built, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var face = SKTypeface.FromData(data);
        return GlyphReader.Read(face, codes);
    }

    /// <summary>The file's digest, or none where the system lacks the library that makes it, as a Linux may.</summary>
    private static byte[] DigestOf(byte[] file)
    {
        try
        {
            return SHA256.HashData(file);
        }
        catch (Exception fault)
            when (fault is CryptographicException or PlatformNotSupportedException or TypeInitializationException)
        {
            return [];
        }
    }
}
