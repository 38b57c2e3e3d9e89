using System.Buffers.Binary;

namespace Autopilot.Enduring;

/// <summary>Copies of a font, each damaged in one way as a disk, a download or a careless edit might damage it.</summary>
/// <remarks>The damage is drawn from a seed, so that a run can be made again exactly.</remarks>
public static class FontDamage
{
    private const int Kinds = 10;

    /// <summary>That many damaged copies of the font, each with words that say what was done to it.</summary>
    public static IEnumerable<(string Damage, byte[] Font)> Of(byte[] font, int count, int seed)
    {
        var random = new Random(seed);
        var tables = TablesOf(font);
        for (var i = 0; i < count; i++)
        {
            var copy = (byte[])font.Clone();
            var (name, start, length) = tables[random.Next(tables.Count)];
            yield return (i < 3 ? i - 3 : random.Next(Kinds)) switch
            {
                -3 => ("empty", []),
                -2 => ("cut to a third", font[..(font.Length / 3)]),
                -1 => ("random bytes", Noise(random, font.Length)),
                0 when random.Next(font.Length) is var cut => ($"cut to {cut} bytes", font[..cut]),
                1 when random.Next(1, 2 * font.Length) is var size => ($"{size} random bytes", Noise(random, size)),
                2 => Change(copy, random, "the table directory", 0, 12 + 16 * tables.Count),
                3 => Change(copy, random, $"the '{name}' table", start, length),
                4 => Change(copy, random, "the file", 0, font.Length),
                5 => RunPastEnd(copy, random, tables),
                6 => HugeCount(copy, random, tables),
                7 when Glyph(font, random) is { } glyph => Change(
                    copy,
                    random,
                    $"glyph {glyph.Index}",
                    glyph.Start,
                    16
                ),
                8 when Glyph(font, random) is { } glyph => PlaceBackwards(copy, glyph),
                9 when Composite(font, random) is { } glyph => SelfPart(copy, glyph),
                _ => Change(copy, random, "the file", 0, font.Length),
            };
        }
    }

    private static byte[] Noise(Random random, int size)
    {
        var bytes = new byte[size];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>Changes from one to four bytes in the range to random values.</summary>
    private static (string, byte[]) Change(byte[] font, Random random, string where, int start, int length)
    {
        length = Math.Min(length, font.Length - start);
        var changes = random.Next(1, 5);
        for (var i = 0; i < changes; i++)
        {
            font[start + random.Next(length)] = (byte)random.Next(256);
        }

        return ($"{(changes == 1 ? "a byte" : $"{changes} bytes")} changed in {where}", font);
    }

    private static (string, byte[]) RunPastEnd(byte[] font, Random random, List<(string, int, int)> tables)
    {
        var table = random.Next(tables.Count);
        var entry = 12 + 16 * table;
        var length = (uint)(font.Length - tables[table].Item2 + random.Next(1, 1 << random.Next(1, 31)));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(entry + 12), length);
        return ($"the '{tables[table].Item1}' table said to run {length} bytes, past the end", font);
    }

    /// <summary>Sets a count that the font's reader follows to a large value.</summary>
    private static (string, byte[]) HugeCount(byte[] font, Random random, List<(string Name, int Start, int)> tables)
    {
        (string Table, int At, string What)[] counts =
        [
            ("", 4, "tables"),
            ("maxp", 4, "glyphs"),
            ("hhea", 34, "advances"),
            ("cmap", 2, "maps of letters"),
        ];
        var (table, at, what) = counts[random.Next(counts.Length)];
        var start = table == "" ? 0 : tables.Find(found => found.Name == table).Start;
        var value = (ushort)(ushort.MaxValue - random.Next(256));
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(start + at), value);
        return ($"{value} {what}", font);
    }

    private static (string, byte[]) PlaceBackwards(byte[] font, (int Index, int Start) glyph)
    {
        var (places, isLong) = PlacesOf(font);
        var at = places + (glyph.Index + 1) * (isLong ? 4 : 2);
        if (isLong)
        {
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), 0);
        }
        else
        {
            BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), 0);
        }

        return ($"the end of glyph {glyph.Index} placed before its start", font);
    }

    /// <summary>Makes the first part of a composite the composite itself.</summary>
    private static (string, byte[]) SelfPart(byte[] font, (int Index, int Start) glyph)
    {
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(glyph.Start + 12), (ushort)glyph.Index);
        return ($"glyph {glyph.Index} made a part of itself", font);
    }

    /// <summary>Each table's name, start and length.</summary>
    private static List<(string Name, int Start, int Length)> TablesOf(byte[] font)
    {
        var tables = new List<(string, int, int)>();
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); i++)
        {
            var entry = font.AsSpan(12 + 16 * i);
            tables.Add(
                (
                    System.Text.Encoding.ASCII.GetString(entry[..4]),
                    (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]),
                    (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..])
                )
            );
        }

        return tables;
    }

    private static int StartOf(byte[] font, string table) => TablesOf(font).Find(found => found.Name == table).Start;

    private static (int Start, bool IsLong) PlacesOf(byte[] font) =>
        (StartOf(font, "loca"), BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(StartOf(font, "head") + 50)) == 1);

    /// <summary>Glyphs that have an outline, each with where its outline starts.</summary>
    private static List<(int Index, int Start)> Outlines(byte[] font)
    {
        var (places, isLong) = PlacesOf(font);
        var outlines = StartOf(font, "glyf");
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(StartOf(font, "maxp") + 4));
        var glyphs = new List<(int, int)>();
        for (var i = 0; i < count; i++)
        {
            var (start, end) = (PlaceOf(i), PlaceOf(i + 1));
            if (end > start)
            {
                glyphs.Add((i, outlines + start));
            }
        }

        return glyphs;

        int PlaceOf(int glyph) =>
            isLong
                ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(places + 4 * glyph))
                : 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(places + 2 * glyph));
    }

    private static (int Index, int Start)? Glyph(byte[] font, Random random) =>
        Outlines(font) is { Count: > 0 } glyphs ? glyphs[random.Next(glyphs.Count)] : null;

    private static (int Index, int Start)? Composite(byte[] font, Random random) =>
        Outlines(font).Where(glyph => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(glyph.Start)) < 0).ToList()
            is { Count: > 0 } composites
            ? composites[random.Next(composites.Count)]
            : null;
}
