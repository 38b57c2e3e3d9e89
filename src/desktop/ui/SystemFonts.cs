/*
 * Asks the system's fontconfig library which installed fonts contain a given character. Having
 * describes the wanted font in a pattern, lets the library complete it, sorts the fonts by how
 * well they match and keeps those that really have the character. IsReady loads and starts the
 * library once, on first use, and guards the native calls in Having. Native objects are freed by
 * hand there, so what is returned must be copied out first.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Whistlestop.UI;

/// <summary>The fonts installed on the system, asked through its font configuration for letters that the game lacks.</summary>
/// <remarks>Where the system has no font configuration, it has no fonts to offer either.</remarks>
internal static unsafe partial class SystemFonts
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    /// <summary>
    /// What the FcPatternGet calls return when the value was found; on another result their out
    /// value must not be used.
    /// </summary>
    private const int Matched = 0;

    /// <summary>The weight asked for, nearest to the game's own heavy letters.</summary>
    private const int Bold = 200;

    /// <summary>
    /// The order matters: TryLoad answers false where the library is missing, whereas calling
    /// FcInit straight away would throw.
    /// </summary>
    private static readonly Lazy<bool> IsReady = new(() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out _) && FcInit()
    );

    /// <summary>Whether the system has a font configuration to ask.</summary>
    [SupportedOSPlatformGuard("linux")]
    public static bool AreKnown => OperatingSystem.IsLinux() && IsReady.Value;

    /// <summary>The fonts that have the letter, each as its file and its place in a collection of fonts, the one that
    /// the system prefers first.</summary>
    public static List<(string File, int Index)> Having(int letter)
    {
        var files = new List<(string, int)>();
        // A number outside Unicode's range, such as -1 or 0x110000, gets an empty list, as does a
        // system without the library.
        if (!OperatingSystem.IsLinux() || letter is < 0 or > 0x10FFFF || !IsReady.Value)
        {
            return files;
        }

        var pattern = FcPatternCreate();
        var letters = FcCharSetCreate();
        FontSet* fonts = null;
        try
        {
            FcCharSetAddChar(letters, letter);
            FcPatternAddCharSet(pattern, "charset\0"u8, letters);
            FcPatternAddInteger(pattern, "weight\0"u8, Bold);
            // Both substitutions must come after the pattern is filled and before the sort: the
            // first applies the user's configuration, the second fills in what is still unset. A
            // config of 0 means the current one.
            FcConfigSubstitute(0, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);

            // Every font, the best match first: those near the top may still lack the letter.
            fonts = FcFontSort(0, pattern, false, 0, out _);
            // A null set skips the loop and leaves the list empty.
            for (var i = 0; fonts != null && i < fonts->Count; i++)
            {
                var font = fonts->Fonts[i];
                if (
                    FcPatternGetCharSet(font, "charset\0"u8, 0, out var has) == Matched
                    && FcCharSetHasChar(has, letter)
                    && FcPatternGetString(font, "file\0"u8, 0, out var file) == Matched
                )
                {
                    // A font that states no index is taken as the first in its file.
                    var index = FcPatternGetInteger(font, "index\0"u8, 0, out var place) == Matched ? place : 0;
                    // The string belongs to the font set, which is destroyed below, so it is
                    // copied into a managed one here.
                    files.Add((Marshal.PtrToStringUTF8(file)!, index));
                }
            }

            return files;
        }
        finally
        {
            // Still null if a call before the sort threw or the sort gave nothing.
            if (fonts != null)
            {
                FcFontSetDestroy(fonts);
            }

            // The pattern keeps its own hold on the character set, so this releases only the one
            // made above.
            FcCharSetDestroy(letters);
            FcPatternDestroy(pattern);
        }
    }

    /// <summary>The font configuration's list of fonts.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FontSet
    {
        /// <summary>
        /// The library writes this struct, so the order and sizes of the fields must match its own:
        /// two 32-bit integers, then a pointer to an array of Count patterns.
        /// </summary>
        public int Count;
        public int Room;
        public nint* Fonts;
    }

    /// <summary>
    /// The library's booleans are 32-bit integers, which is what UnmanagedType.Bool marshals, here
    /// and below.
    /// </summary>
    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcInit();

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial nint FcPatternCreate();

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial nint FcCharSetCreate();

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial void FcCharSetDestroy(nint letters);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcCharSetAddChar(nint letters, int letter);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcCharSetHasChar(nint letters, int letter);

    /// <summary>
    /// Only the address of the name is passed, not its length, so it must end in a zero byte.
    /// </summary>
    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcPatternAddCharSet(nint pattern, ReadOnlySpan<byte> name, nint letters);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcPatternAddInteger(nint pattern, ReadOnlySpan<byte> name, int value);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FcConfigSubstitute(nint config, nint pattern, int kind);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    /// <summary>
    /// Without trim, fonts that add no new characters stay in the list; a coverage of 0 asks for no
    /// combined character set. The caller must destroy the result.
    /// </summary>
    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial FontSet* FcFontSort(
        nint config,
        nint pattern,
        [MarshalAs(UnmanagedType.Bool)] bool trim,
        nint coverage,
        out int result
    );

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial void FcFontSetDestroy(FontSet* fonts);

    /// <summary>
    /// The set handed out still belongs to the pattern, so it must not be passed to
    /// FcCharSetDestroy.
    /// </summary>
    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial int FcPatternGetCharSet(nint pattern, ReadOnlySpan<byte> name, int index, out nint letters);

    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial int FcPatternGetInteger(nint pattern, ReadOnlySpan<byte> name, int index, out int value);

    /// <summary>
    /// The text is likewise borrowed, and is valid only as long as its pattern.
    /// </summary>
    [SupportedOSPlatform("linux")]
    [LibraryImport(Library)]
    private static partial int FcPatternGetString(nint pattern, ReadOnlySpan<byte> name, int index, out nint text);
}
