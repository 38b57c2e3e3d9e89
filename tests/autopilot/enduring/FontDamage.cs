using System.Buffers.Binary;

namespace Autopilot.Enduring;

/// <summary>Copies of a font, each damaged in one way as a disk, a download or a careless edit might damage it, or as
/// one who knows the format would.</summary>
/// <remarks>The random damage is drawn from a seed, so that a run can be made again exactly.</remarks>
public static class FontDamage
{
    private const int Gigabyte = 1 << 30;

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

    /// <summary>Copies of the font, each whole where a reader looks first and damaged deeper in: tables at offset 0,
    /// counts that disagree with one another, compact outlines behind a missing outline table, composites that fan out
    /// or refer to each other, edges far outside a glyph's box, and files of a gigabyte and more.</summary>
    /// <param name="letter">The letter whose glyph is damaged, one that the game draws.</param>
    /// <returns>Each damage, its bytes, and the length of the file, past the bytes all zeros.</returns>
    public static IEnumerable<(string Damage, byte[] Font, long Length)> Structural(byte[] font, int letter)
    {
        var glyph = GlyphOf(font, letter);
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(StartOf(font, "maxp") + 4));
        foreach (var table in new[] { "glyf", "head", "hhea", "hmtx", "loca", "maxp", "cmap", "post", "name", "OS/2" })
        {
            if (TablesOf(font).Exists(found => found.Name == table))
            {
                yield return Whole($"the '{table}' table at offset 0", Entry(font, table, offset: 0));
                yield return Whole($"the '{table}' table at offset 0, of length 0", Entry(font, table, 0, 0));
                yield return Whole($"the '{table}' table missing", Renamed(font, table, "xxxx"));
            }
        }

        // Compact outlines beside outlines that are not there, far away or real.
        foreach (var (what, glyf) in new[] { ("at offset 0", "at0"), ("missing", "gone"), ("whole", "") })
        {
            foreach (var (outlines, far) in new[] { ("whose outlines lie 400 MB away", true), ("of squares", false) })
            {
                foreach (var version in new[] { 0x00010000u, 0x4F54544Fu })
                {
                    var copy = WithTables(font, ("CFF ", Compact(count, far)));
                    copy = glyf switch
                    {
                        "at0" => Entry(copy, "glyf", offset: 0),
                        "gone" => Renamed(copy, "glyf", "xxxx"),
                        _ => copy,
                    };
                    BinaryPrimitives.WriteUInt32BigEndian(copy, version);
                    yield return Whole(
                        $"the 'glyf' table {what}, a compact table {outlines} beside it, version {version:X8}",
                        copy
                    );
                }
            }
        }

        // The count of glyphs read from the file's own header, with the letter's glyph past it damaged.
        var maxpAt0 = Entry(font, "maxp", offset: 0);
        foreach (var (what, damaged) in GlyphDamages(font, glyph, count))
        {
            yield return Whole(what, damaged);
            yield return Whole($"the 'maxp' table at offset 0 and {what}", CopyTables(damaged, maxpAt0, "maxp"));
        }

        // Letters that are each whole and slow to draw: together they take many seconds.
        var line =
            (short)BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(StartOf(font, "hhea") + 4))
            - (short)BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(StartOf(font, "hhea") + 6));
        var heavy = Enumerable
            .Range('A', 26)
            .Concat(Enumerable.Range('a', 26))
            .Select(code => GlyphOf(font, code))
            .Where(other => other != glyph)
            .Distinct();
        yield return Whole(
            "every letter a contour of 65000 points, 6 lines tall",
            WithGlyphs(
                font,
                [
                    (glyph, ZigZag(65000, (short)Math.Min(3 * line, short.MaxValue / 2))),
                    .. heavy.Select(other => (other, Composite([glyph]))),
                ]
            )
        );

        // Counts that disagree with one another.
        foreach (var glyphs in new[] { 0, 1, count / 2, count + 1000, ushort.MaxValue })
        {
            yield return Whole($"{glyphs} glyphs in 'maxp' of {count}", At(font, "maxp", 4, (ushort)glyphs));
        }

        foreach (var metrics in new[] { 0, 1, count + 1000, ushort.MaxValue })
        {
            yield return Whole($"{metrics} advances in 'hhea'", At(font, "hhea", 34, (ushort)metrics));
        }

        var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(StartOf(font, "head") + 50));
        yield return Whole("the other format of places in 'head'", At(font, "head", 50, (ushort)(1 - format)));
        yield return Whole("the format of places 2 in 'head'", At(font, "head", 50, 2));
        yield return Whole("units of 0 to the em", At(font, "head", 18, 0));
        yield return Whole("units of 16384 to the em", At(font, "head", 18, 16384));
        yield return Whole(
            "a line of no height",
            CopyTables(At(font, "hhea", 4, 0), At(font, "hhea", 6, 0), "hhea", 6)
        );
        yield return Whole("a line of the greatest height", At(At(font, "hhea", 4, 32767), "hhea", 6, 0x8000));
        yield return Whole("the places of glyphs cut to half", Entry(font, "loca", length: LengthOf(font, "loca") / 2));
        yield return Whole("the advances cut to 4 bytes", Entry(font, "hmtx", length: 4));

        // Files of a gigabyte and more, whole at their start.
        foreach (var size in new[] { Gigabyte, 2L * Gigabyte + 1, 4L * Gigabyte + 16 })
        {
            yield return ($"followed by zeros to {size} bytes", font, size);
        }

        yield return ("its outlines said to run 3 GB", Entry(font, "glyf", length: 3u * Gigabyte), 4L * Gigabyte);
        yield return ("its outlines at 900 MB, in a file of a gigabyte", Entry(font, "glyf", 900u << 20), Gigabyte);
        yield return (
            "its outlines said to lie 4 GB away",
            Entry(font, "glyf", offset: uint.MaxValue - 16),
            font.Length
        );

        // Collections of one font, whose header says other than what is there.
        foreach (
            var (what, fonts, place) in new[] { ("one", 1u, 12u), ("65535", 65535u, 12u), ("one far", 1u, 1u << 31) }
        )
        {
            yield return Whole($"in a collection of {what} font", Collection(font, fonts, place));
        }

        (string, byte[], long) Whole(string what, byte[] bytes) => (what, bytes, bytes.Length);
    }

    /// <summary>The letter's glyph replaced by glyphs that are whole and that make a reader do without end, or by glyphs
    /// that a count elsewhere puts out of reach.</summary>
    private static IEnumerable<(string, byte[])> GlyphDamages(byte[] font, int glyph, int count)
    {
        // Glyphs other than the letter's, to be the levels of a composite.
        var others = Enumerable.Range(1, count - 1).Where(other => other != glyph).Take(24).ToArray();
        yield return ($"glyph {glyph} made a part of itself", WithGlyphs(font, (glyph, Composite([glyph]))));
        yield return (
            $"glyphs {glyph} and {others[0]} made parts of each other",
            WithGlyphs(font, (glyph, Composite([others[0]])), (others[0], Composite([glyph])))
        );
        yield return (
            $"glyphs {glyph}, {others[0]} and {others[1]} in a ring of parts",
            WithGlyphs(
                font,
                (glyph, Composite([others[0]])),
                (others[0], Composite([others[1]])),
                (others[1], Composite([glyph]))
            )
        );
        foreach (var (wide, deep) in new[] { (16, 8), (64, 4), (4, 20), (2, 24) })
        {
            var levels = new List<(int, byte[])>();
            var chain = new[] { glyph }.Concat(others).Take(deep + 1).ToArray();
            for (var i = 0; i + 1 < chain.Length; i++)
            {
                levels.Add((chain[i], Composite([.. Enumerable.Repeat(chain[i + 1], wide)])));
            }

            levels.Add((chain[^1], Square()));
            yield return (
                $"glyph {glyph} a composite {wide} parts wide and {deep} deep",
                WithGlyphs(font, [.. levels])
            );
        }

        yield return ($"glyph {glyph} a composite of glyph 65535", WithGlyphs(font, (glyph, Composite([65535]))));
        yield return (
            $"glyph {glyph} a composite of 8000 parts",
            WithGlyphs(font, (glyph, Composite([.. Enumerable.Repeat(others[0], 8000)])))
        );
        yield return (
            $"glyph {glyph} one contour of 65000 points far outside its box",
            WithGlyphs(font, (glyph, ZigZag(65000, 16000)))
        );
        yield return (
            $"glyph {glyph} one contour of 65000 points inside its box",
            WithGlyphs(font, (glyph, ZigZag(65000, 40)))
        );
        yield return ($"glyph {glyph} 30000 contours of one point each", WithGlyphs(font, (glyph, Dots(30000))));
        yield return (
            $"glyph {glyph} with a box of the greatest size",
            WithGlyphs(font, (glyph, Square(short.MinValue, short.MaxValue)))
        );
        yield return ($"glyph {glyph} placed 2 GB away", Placed(font, glyph, 1u << 31));
        yield return (
            $"glyph {glyph} of a length past the end",
            Placed(font, glyph, (uint)LengthOf(font, "glyf") - 8, 1u << 30)
        );
    }

    /// <summary>A table's directory entry changed: its offset, its length or both.</summary>
    private static byte[] Entry(byte[] font, string table, uint? offset = null, uint? length = null)
    {
        var copy = (byte[])font.Clone();
        var entry = EntryOf(copy, table);
        if (offset is { } start)
        {
            BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(entry + 8), start);
        }

        if (length is { } size)
        {
            BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(entry + 12), size);
        }

        return copy;
    }

    private static byte[] Renamed(byte[] font, string table, string name)
    {
        var copy = (byte[])font.Clone();
        System.Text.Encoding.ASCII.GetBytes(name).CopyTo(copy, EntryOf(copy, table));
        return copy;
    }

    /// <summary>A value of 16 bits written into a table.</summary>
    private static byte[] At(byte[] font, string table, int at, ushort value)
    {
        var copy = (byte[])font.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(StartOf(copy, table) + at), value);
        return copy;
    }

    /// <summary>The one font with the directory entry of a table, or the 16 bits at a place in it, of another.</summary>
    private static byte[] CopyTables(byte[] font, byte[] from, string table, int? at = null)
    {
        var copy = (byte[])font.Clone();
        if (at is { } place)
        {
            from.AsSpan(StartOf(from, table) + place, 2).CopyTo(copy.AsSpan(StartOf(copy, table) + place));
        }
        else
        {
            from.AsSpan(EntryOf(from, table), 16).CopyTo(copy.AsSpan(EntryOf(copy, table)));
        }

        return copy;
    }

    private static int EntryOf(byte[] font, string table) =>
        12 + 16 * TablesOf(font).FindIndex(found => found.Name == table);

    private static uint LengthOf(byte[] font, string table) =>
        (uint)TablesOf(font).Find(found => found.Name == table).Length;

    /// <summary>The font laid out again, whole, with tables added or put in place of those of the same name.</summary>
    private static byte[] WithTables(byte[] font, params (string Name, byte[] Data)[] tables)
    {
        var all = TablesOf(font)
            .Where(table => !tables.Any(added => added.Name == table.Name))
            .Select(table =>
                (
                    table.Name,
                    Data: font.AsSpan(table.Start, Math.Min(table.Length, font.Length - table.Start)).ToArray()
                )
            )
            .Concat(tables)
            .OrderBy(table => table.Name, StringComparer.Ordinal)
            .ToList();
        var output = new List<byte>(font[..12]);
        BinaryPrimitives.WriteUInt16BigEndian(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(output)[4..],
            (ushort)all.Count
        );
        var place = 12 + 16 * all.Count;
        var entries = new byte[16 * all.Count];
        for (var i = 0; i < all.Count; i++)
        {
            System.Text.Encoding.ASCII.GetBytes(all[i].Name).CopyTo(entries, 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(entries.AsSpan(16 * i + 8), (uint)place);
            BinaryPrimitives.WriteUInt32BigEndian(entries.AsSpan(16 * i + 12), (uint)all[i].Data.Length);
            place += (all[i].Data.Length + 3) & ~3;
        }

        output.AddRange(entries);
        foreach (var (_, data) in all)
        {
            output.AddRange(data);
            output.AddRange(new byte[((data.Length + 3) & ~3) - data.Length]);
        }

        return [.. output];
    }

    /// <summary>The font with some glyphs' outlines replaced, the places of all of them written anew in the long form.</summary>
    private static byte[] WithGlyphs(byte[] font, params (int Index, byte[] Outline)[] glyphs)
    {
        var (places, isLong) = PlacesOf(font);
        var outlines = StartOf(font, "glyf");
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(StartOf(font, "maxp") + 4));
        var glyf = new List<byte>();
        var loca = new byte[4 * (count + 1)];
        for (var i = 0; i < count; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(loca.AsSpan(4 * i), (uint)glyf.Count);
            var replaced = Array.FindIndex(glyphs, glyph => glyph.Index == i);
            if (replaced >= 0)
            {
                glyf.AddRange(glyphs[replaced].Outline);
            }
            else
            {
                var (start, end) = (PlaceOf(i), PlaceOf(i + 1));
                glyf.AddRange(font.AsSpan(outlines + start, Math.Max(end - start, 0)).ToArray());
            }

            glyf.AddRange(new byte[((glyf.Count + 3) & ~3) - glyf.Count]);
        }

        BinaryPrimitives.WriteUInt32BigEndian(loca.AsSpan(4 * count), (uint)glyf.Count);
        var maxp = font.AsSpan(StartOf(font, "maxp"), (int)LengthOf(font, "maxp")).ToArray();
        if (maxp.Length >= 32)
        {
            // A reader may hold a glyph to the greatest sizes that 'maxp' gives: these say that nothing is too large.
            foreach (var at in new[] { 6, 8, 10, 12, 28, 30 })
            {
                BinaryPrimitives.WriteUInt16BigEndian(maxp.AsSpan(at), ushort.MaxValue);
            }
        }

        var copy = WithTables(font, ("glyf", [.. glyf]), ("loca", loca), ("maxp", maxp));
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(StartOf(copy, "head") + 50), 1);
        return copy;

        int PlaceOf(int index) =>
            isLong
                ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(places + 4 * index))
                : 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(places + 2 * index));
    }

    /// <summary>The font, its places of glyphs in the long form, with one glyph placed and sized as given.</summary>
    private static byte[] Placed(byte[] font, int glyph, uint start, uint? length = null)
    {
        var copy = WithGlyphs(font);
        var places = StartOf(copy, "loca");
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(places + 4 * glyph), start);
        var end = length is { } size
            ? start + size
            : BinaryPrimitives.ReadUInt32BigEndian(copy.AsSpan(places + 4 * glyph + 4));
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(places + 4 * glyph + 4), end);
        return copy;
    }

    /// <summary>A composite glyph of the given parts, each at the pen, with a small box.</summary>
    private static byte[] Composite(int[] parts)
    {
        const ushort MoreParts = 0x20;
        var bytes = new byte[10 + 6 * parts.Length];
        Header(bytes, -1, 0, 0, 500, 700);
        for (var i = 0; i < parts.Length; i++)
        {
            var at = 10 + 6 * i;
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at), (ushort)(i + 1 < parts.Length ? MoreParts : 0));
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at + 2), (ushort)parts[i]);
        }

        return bytes;
    }

    /// <summary>A simple glyph of one square contour, and its box.</summary>
    private static byte[] Square(short low = 0, short high = 500)
    {
        var bytes = new List<byte>();
        var header = new byte[10];
        Header(header, 1, low, low, high, high);
        bytes.AddRange(header);
        bytes.AddRange([0, 3, 0, 0]); // the last point, and no instructions
        bytes.AddRange([1, 1, 1, 1]); // on the curve, each x and y in 16 bits
        foreach (
            var (x, y) in new (short, short)[]
            {
                (low, low),
                ((short)(high - low), 0),
                (0, (short)(high - low)),
                ((short)(low - high), 0),
            }
        )
        {
            bytes.AddRange([(byte)(x >> 8), (byte)x]);
        }

        foreach (var (_, y) in new (short, short)[] { (low, low), (0, 0), (0, (short)(high - low)), (0, 0) })
        {
            bytes.AddRange([(byte)(y >> 8), (byte)y]);
        }

        return [.. bytes];
    }

    /// <summary>One contour of the given points, zig-zagging between the given heights and across, in a box of 500.</summary>
    private static byte[] ZigZag(int points, short reach)
    {
        var bytes = new List<byte>();
        var header = new byte[10];
        Header(header, 1, 0, 0, 500, 500);
        bytes.AddRange(header);
        bytes.AddRange([(byte)((points - 1) >> 8), (byte)(points - 1), 0, 0]);
        bytes.AddRange(Enumerable.Repeat((byte)1, points));
        var xs = new List<byte>();
        var ys = new List<byte>();
        for (var i = 0; i < points; i++)
        {
            short dx = (short)(i == 0 ? -reach : (i % 2 == 0 ? -3 : 3));
            short dy = (short)(i == 0 ? -reach : (i % 2 == 0 ? -2 * reach : 2 * reach));
            xs.AddRange([(byte)(dx >> 8), (byte)dx]);
            ys.AddRange([(byte)(dy >> 8), (byte)dy]);
        }

        bytes.AddRange(xs);
        bytes.AddRange(ys);
        return [.. bytes];
    }

    /// <summary>Contours of one point each.</summary>
    private static byte[] Dots(int contours)
    {
        var bytes = new List<byte>();
        var header = new byte[10];
        Header(header, (short)contours, 0, 0, 500, 500);
        bytes.AddRange(header);
        for (var i = 0; i < contours; i++)
        {
            bytes.AddRange([(byte)(i >> 8), (byte)i]);
        }

        bytes.AddRange([0, 0]);
        bytes.AddRange(Enumerable.Repeat((byte)0x37, contours)); // on the curve, x and y each the same as the last
        return [.. bytes];
    }

    private static void Header(byte[] bytes, short contours, short left, short bottom, short right, short top)
    {
        BinaryPrimitives.WriteInt16BigEndian(bytes, contours);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(2), left);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(4), bottom);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(6), right);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(8), top);
    }

    /// <summary>A table of compact outlines: a square for every glyph, or a list of them said to lie 400 MB away.</summary>
    private static byte[] Compact(int glyphs, bool far)
    {
        // Moves to (50, 0), then draws a square of 400.
        byte[] square = [189, 139, 21, 248, 36, 139, 139, 248, 36, 252, 36, 139, 5, 14];
        byte[] privateDict = [139, 20];
        var strings = new List<byte>();
        strings.AddRange([(byte)(glyphs >> 8), (byte)glyphs, 4]);
        for (var i = 0; i <= glyphs; i++)
        {
            strings.AddRange(BigEndian(1 + i * square.Length));
        }

        for (var i = 0; i < glyphs; i++)
        {
            strings.AddRange(square);
        }

        const int Start = 4 + 6 + 22 + 2 + 2;
        var charStrings = far ? 400 << 20 : Start;
        List<byte> top =
        [
            29,
            .. BigEndian(charStrings),
            17,
            29,
            .. BigEndian(privateDict.Length),
            29,
            .. BigEndian(Start + strings.Count),
            18,
        ];
        List<byte> table =
        [
            1,
            0,
            4,
            1,
            0,
            1,
            1,
            1,
            2,
            (byte)'W',
            0,
            1,
            1,
            1,
            (byte)(1 + top.Count),
            .. top,
            0,
            0,
            0,
            0,
        ];
        table.AddRange(strings);
        table.AddRange(privateDict);
        return [.. table];

        static byte[] BigEndian(int value)
        {
            var bytes = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(bytes, value);
            return bytes;
        }
    }

    /// <summary>The font in a collection, whose header gives the count of fonts and the place of the first.</summary>
    private static byte[] Collection(byte[] font, uint fonts, uint place)
    {
        var header = new byte[12 + 4];
        "ttcf"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), fonts);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12), place == 12 ? 16 : place);

        // The font moves by the header's length, and so does every table.
        var moved = (byte[])font.Clone();
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); i++)
        {
            var entry = moved.AsSpan(12 + 16 * i + 8);
            BinaryPrimitives.WriteUInt32BigEndian(
                entry,
                BinaryPrimitives.ReadUInt32BigEndian(entry) + (uint)header.Length
            );
        }

        return [.. header, .. moved];
    }

    /// <summary>The glyph that the font's map of letters gives the letter, from its map of the letters of 16 bits.</summary>
    private static int GlyphOf(byte[] font, int letter)
    {
        var cmap = StartOf(font, "cmap");
        var maps = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < maps; i++)
        {
            var record = cmap + 4 + 8 * i;
            var map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map)) != 4)
            {
                continue;
            }

            var segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map + 6)) / 2;
            var ends = map + 14;
            var starts = ends + 2 * segments + 2;
            var deltas = starts + 2 * segments;
            var ranges = deltas + 2 * segments;
            for (var s = 0; s < segments; s++)
            {
                var (start, end) = (Read(starts + 2 * s), Read(ends + 2 * s));
                if (letter < start || letter > end)
                {
                    continue;
                }

                var (delta, range) = (Read(deltas + 2 * s), Read(ranges + 2 * s));
                var glyph = range == 0 ? letter : Read(ranges + 2 * s + range + 2 * (letter - start));
                return (glyph + delta) & 0xFFFF;
            }
        }

        throw new ArgumentException($"The font has no letter {letter}.");

        int Read(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
    }
}
