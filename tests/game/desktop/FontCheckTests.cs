/*
 * Tries FontCheck.FaultIn on fonts that are whole, damaged in a named way, or damaged in bulk by
 * FontDamage. For a named damage, Damage patches or cuts the file's bytes, and the test looks for
 * words of the expected reason in the answer. The bulk test hands what FaultIn passes on to
 * Raylib's native reader. The helpers at the end walk the TrueType layout, from directory to table
 * to glyph, to find the offsets to patch. They read big-endian numbers and rely on a sound font,
 * so they are given the untouched bytes and not the patched copy.
 */
using System.Buffers.Binary;
using Autopilot;
using Autopilot.Enduring;
using Raylib_cs;
using Whistlestop.UI;

namespace Game.Tests.Desktops;

public sealed class FontCheckTests
{
    /// <summary>A font of the system's with composite glyphs and a large map of letters, where there is one.</summary>
    private const string SystemFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly string GameFont = Path.Combine(Repository.ContentFolder, "fonts", "LilitaOne.ttf");

    public static TheoryData<string> Fonts => [GameFont, SystemFont];

    /// <summary>Damages of the sorts that used to crash the game, each with words of the reason that it is refused for.</summary>
    public static TheoryData<string, string, string> Damages()
    {
        var data = new TheoryData<string, string, string>();
        // The part before the bar must match a case in Damage: an unknown name would fall through
        // its switch, leave the font whole and fail the test for want of a fault. The part after
        // it is looked for within the reason.
        string[] damages =
        [
            "empty|too short to be a font",
            "cut to a third|runs past the end of the file",
            "cut after the directory|runs past the end of the file",
            "a collection|collection of fonts",
            "compact outlines|compact format",
            "the glyph table past the end|'glyf' table runs past the end",
            "most glyphs|'loca' table is too short",
            "most advances|'hmtx' table is too short",
            "most maps of letters|'cmap' table is too short",
            "a line of no height|gives a line no height",
            "a glyph that ends before it starts|places glyph",
            "a huge box|has a box of",
            "a composite of itself|come back to itself",
            "a map in an unread format|format 2",
        ];
        foreach (var font in new[] { GameFont, SystemFont })
        {
            foreach (var damage in damages)
            {
                var (name, reason) = (damage.Split('|')[0], damage.Split('|')[1]);
                data.Add(font, name, reason);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void A_whole_font_passes(string path)
    {
        Assert.SkipUnless(File.Exists(path), $"There is no {path} here.");
        // Null is the answer for a font without a fault.
        Assert.Null(FontCheck.FaultIn(File.ReadAllBytes(path)));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_with_its_reason(string path, string damage, string reason)
    {
        Assert.SkipUnless(File.Exists(path), $"There is no {path} here.");
        var font = Damage(File.ReadAllBytes(path), damage);

        Assert.Contains(reason, FontCheck.FaultIn(font));
    }

    /// <summary>Whatever damage the check lets through, the native reader reads without a crash, which would end the run.</summary>
    [Theory]
    [MemberData(nameof(Fonts))]
    public unsafe void Damaged_fonts_that_pass_are_read_safely(string path)
    {
        Assert.SkipUnless(File.Exists(path), $"There is no {path} here.");
        // The range takes in both ends, 122 - 32 + 1 = 91 letters. The four after it reach beyond
        // ASCII, and 0xFFFF is no character in Unicode.
        int[] letters = [.. Enumerable.Range(' ', 'z' - ' ' + 1), 'é', 'Ж', '中', 0xFFFF];
        var passed = 0;
        foreach (var (_, font) in FontDamage.Of(File.ReadAllBytes(path), 3000, seed: 1))
        {
            if (FontCheck.FaultIn(font) is not null)
            {
                continue;
            }

            passed++;
            // Both arrays are pinned, since the collector could otherwise move them while native
            // code reads through the pointers.
            fixed (byte* data = font)
            fixed (int* codes = letters)
            {
                var read = Raylib.LoadFontData(data, font.Length, 112, codes, letters.Length, FontType.Default);
                Assert.True(read != null);
                // The glyphs lie in native memory that the collector does not free, and the count
                // must be the one they were loaded with.
                Raylib.UnloadFontData(read, letters.Length);
            }
        }

        // Many damages leave the font readable: a changed point, advance or name.
        Assert.InRange(passed, 100, 2900);
    }

    private static byte[] Damage(byte[] font, string damage)
    {
        // Looked up for whichever damage is asked for, so a font without a 'cmap' table throws
        // here.
        var start = TableOf(font, "cmap").Start;
        // Writes go to the copy, so that offsets can still be worked out from the whole font after
        // a patch.
        var copy = (byte[])font.Clone();
        var bytes = copy.AsSpan();
        switch (damage)
        {
            case "empty":
                return [];
            case "cut to a third":
                return font[..(font.Length / 3)];
            case "cut after the directory":
                // The header takes 12 bytes and each table's entry 16, so a font of 10 tables is
                // cut to 172 bytes: the directory is whole, but what it points to is gone.
                return font[..(12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(bytes[4..]))];
            case "a collection":
                "ttcf"u8.CopyTo(bytes);
                break;
            case "compact outlines":
                "OTTO"u8.CopyTo(bytes);
                break;
            case "the glyph table past the end":
                // The length stands 12 bytes into the entry. A table as long as the file, starting
                // after the directory, must end past it.
                BinaryPrimitives.WriteUInt32BigEndian(bytes[(EntryOf(font, "glyf") + 12)..], (uint)font.Length);
                break;
            case "most glyphs":
                // With 65535 glyphs 'loca' would need 65536 places, 131072 bytes even in its short
                // form.
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(TableOf(font, "maxp").Start + 4)..], ushort.MaxValue);
                break;
            case "most advances":
                // At 4 bytes for an advance and its bearing, 65535 of them need 262140 bytes.
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(TableOf(font, "hhea").Start + 34)..], ushort.MaxValue);
                break;
            case "most maps of letters":
                // The records of 8 bytes follow a head of 4, so 65535 of them need 524284 bytes.
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(start + 2)..], ushort.MaxValue);
                break;
            case "a line of no height":
                // Clears the ascent and the descent, two bytes each, whose difference is the
                // line's height.
                bytes.Slice(TableOf(font, "hhea").Start + 4, 4).Clear();
                break;
            case "a glyph that ends before it starts":
                // The last outline is taken because the first may start at 0, and an end of 0
                // would then make it empty, not backwards.
                var last = Enumerable.Range(0, GlyphCount(font)).Last(glyph => HasOutline(font, glyph));
                var (places, step) = (TableOf(font, "loca").Start, IsLongPlaces(font) ? 4 : 2);
                bytes.Slice(places + step * (last + 1), step).Clear();
                break;
            case "a huge box":
                var outlined = Enumerable.Range(0, GlyphCount(font)).First(glyph => HasOutline(font, glyph));
                // The right edge of the box stands 6 bytes into the outline, after the contour
                // count and the left and bottom edges.
                BinaryPrimitives.WriteInt16BigEndian(bytes[(OutlineOf(font, outlined) + 6)..], short.MaxValue);
                break;
            case "a composite of itself":
                // A glyph made a composite whose one part, placed by a small offset, is the glyph itself.
                var glyph = Enumerable.Range(0, GlyphCount(font)).First(glyph => HasOutline(font, glyph));
                var outline = OutlineOf(font, glyph);
                // A negative contour count marks a composite, whose parts begin at byte 10 with
                // flags and then a glyph number. Flag 2 alone says that the offsets are distances
                // in single bytes and that no further part follows.
                BinaryPrimitives.WriteInt16BigEndian(bytes[outline..], -1);
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(outline + 10)..], 2);
                BinaryPrimitives.WriteUInt16BigEndian(bytes[(outline + 12)..], (ushort)glyph);
                break;
            case "a map in an unread format":
                // Every map of letters is made one of the unread sort, whichever the reader picks.
                for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(bytes[(start + 2)..]); i++)
                {
                    // A record holds its map's offset from the start of 'cmap' in its last 4
                    // bytes: 4 for the head and 4 into the record make the 8.
                    var map = start + (int)BinaryPrimitives.ReadUInt32BigEndian(bytes[(start + 8 + 8 * i)..]);
                    BinaryPrimitives.WriteUInt16BigEndian(bytes[map..], 2);
                }

                break;
        }

        return copy;
    }

    /// <summary>
    /// Gives the offset of the table's entry in the directory, not of the table; throws if the font
    /// has no such table.
    /// </summary>
    private static int EntryOf(byte[] font, string table) =>
        Enumerable
            .Range(0, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)))
            .Select(i => 12 + 16 * i)
            .First(entry => System.Text.Encoding.ASCII.GetString(font, entry, 4) == table);

    private static (int Start, int Length) TableOf(byte[] font, string table)
    {
        var entry = font.AsSpan(EntryOf(font, table));
        return (
            (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]),
            (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..])
        );
    }

    private static int GlyphCount(byte[] font) =>
        BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(TableOf(font, "maxp").Start + 4));

    /// <summary>
    /// An outline's length is the gap between two places, so equal places mean none, as for a
    /// space. The last glyph can be asked about too, as 'loca' holds one place more than there are
    /// glyphs.
    /// </summary>
    private static bool HasOutline(byte[] font, int glyph) => PlaceOf(font, glyph) != PlaceOf(font, glyph + 1);

    private static bool IsLongPlaces(byte[] font) =>
        BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(TableOf(font, "head").Start + 50)) == 1;

    /// <summary>
    /// The short form stores half the offset to fit two bytes: a stored 150 means byte 300 of
    /// 'glyf'.
    /// </summary>
    private static int PlaceOf(byte[] font, int glyph)
    {
        var places = TableOf(font, "loca").Start;
        return IsLongPlaces(font)
            ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(places + 4 * glyph))
            : 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(places + 2 * glyph));
    }

    /// <summary>
    /// Ask this only of a glyph that HasOutline accepts; for an empty one it gives the place where
    /// the next outline starts.
    /// </summary>
    private static int OutlineOf(byte[] font, int glyph) => TableOf(font, "glyf").Start + PlaceOf(font, glyph);
}
