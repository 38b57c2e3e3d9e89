using System.Runtime.InteropServices;

namespace Whistlestop.UI;

/// <summary>The fonts installed on the system, asked through its font configuration for letters that the game lacks.</summary>
/// <remarks>Where the system has no font configuration, it has no fonts to offer either.</remarks>
internal static unsafe partial class SystemFonts
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int Matched = 0;

    /// <summary>The weight asked for, nearest to the game's own heavy letters.</summary>
    private const int Bold = 200;

    private static readonly Lazy<bool> IsReady = new(() => NativeLibrary.TryLoad(Library, out _) && FcInit());

    /// <summary>The file of the font that the system prefers for the letter among those that have it, or null.</summary>
    public static string? Having(char letter)
    {
        if (!OperatingSystem.IsLinux() || char.IsSurrogate(letter) || !IsReady.Value)
        {
            return null;
        }

        var pattern = FcPatternCreate();
        var letters = FcCharSetCreate();
        nint match = 0;
        try
        {
            FcCharSetAddChar(letters, letter);
            FcPatternAddCharSet(pattern, "charset\0"u8, letters);
            FcPatternAddInteger(pattern, "weight\0"u8, Bold);
            FcConfigSubstitute(0, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            match = FcFontMatch(0, pattern, out var result);

            // The best match may still lack the letter, when no font has it.
            if (
                match == 0
                || result != Matched
                || FcPatternGetCharSet(match, "charset\0"u8, 0, out var has) != Matched
                || !FcCharSetHasChar(has, letter)
                || FcPatternGetString(match, "file\0"u8, 0, out var file) != Matched
            )
            {
                return null;
            }

            return Marshal.PtrToStringUTF8(file);
        }
        finally
        {
            if (match != 0)
            {
                FcPatternDestroy(match);
            }

            FcCharSetDestroy(letters);
            FcPatternDestroy(pattern);
        }
    }

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcInit();

    [LibraryImport(Library)]
    private static partial nint FcPatternCreate();

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcCharSetCreate();

    [LibraryImport(Library)]
    private static partial void FcCharSetDestroy(nint letters);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcCharSetAddChar(nint letters, uint letter);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcCharSetHasChar(nint letters, uint letter);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcPatternAddCharSet(nint pattern, ReadOnlySpan<byte> name, nint letters);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcPatternAddInteger(nint pattern, ReadOnlySpan<byte> name, int value);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library)]
    private static partial int FcPatternGetCharSet(nint pattern, ReadOnlySpan<byte> name, int index, out nint letters);

    [LibraryImport(Library)]
    private static partial int FcPatternGetString(nint pattern, ReadOnlySpan<byte> name, int index, out nint text);
}
