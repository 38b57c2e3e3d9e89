using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Whistlestop.UI;

/// <summary>Walks every part of a font file that the native font reader follows, before that reader is given the file.</summary>
/// <remarks>
/// The reader takes every offset, length and count in the file as true, and so reads past the end of a damaged file,
/// or without end. This follows the same paths as it does and in the same way: the table directory, the letter map
/// that it picks and how it searches it, the line's metrics, each glyph's advance, and the outline of every glyph, its
/// flags and points, and a composite's parts down to the last. A file passes only where all of them stay inside their
/// tables and make sense together. Outlines in the compact format and collections of fonts are refused: the reader
/// takes a collection for a single font, and follows far more in the compact format than is checked here.
///
/// It runs once for each font, the game's own beside the window's opening, and so is compiled plainly, all but the
/// reads of bytes: for the game's font that takes some 6 ms of a core in all, where compiling it optimised took 17.
/// </remarks>
public static class FontCheck
{
    /// <summary>How far a glyph's box or its advance may reach, in lines: a glyph's image is about a line high.</summary>
    private const int MostLines = 4;

    /// <summary>How deep composites may nest: a composite of composites is rare, and deeper still is damage.</summary>
    private const int MostNesting = 8;

    /// <summary>The most points that one glyph may come to with all of its parts, well above any letter's.</summary>
    private const int MostPoints = 1 << 16;

    /// <summary>What is wrong with the font, or null if it may be read.</summary>
    [MethodImpl(Program.RunsOnce)]
    public static string? FaultIn(ReadOnlySpan<byte> file)
    {
        try
        {
            Check(file);
            return null;
        }
        catch (FaultException fault)
        {
            return fault.Message;
        }
    }

    [MethodImpl(Program.RunsOnce)]
    private static void Check(ReadOnlySpan<byte> file)
    {
        var whole = new Stretch(file, "the file");
        if (whole.Length < 12)
        {
            throw new FaultException("it is too short to be a font");
        }

        switch (whole.U32(0))
        {
            case 0x00010000 or 0x74727565: // 'true', on older Apple fonts
                break;
            case 0x4F54544F: // 'OTTO'
                throw new FaultException("its outlines are in the compact format, which the game does not read");
            case 0x74746366: // 'ttcf'
                throw new FaultException("it is a collection of fonts, which the game does not read");
            default:
                throw new FaultException("it does not begin as a font does");
        }

        var directory = new Directory(whole);
        var map = directory.Find("cmap");
        var head = directory.Find("head");
        var lines = directory.Find("hhea");
        var metrics = directory.Find("hmtx");
        var outlines = directory.Find("glyf");
        var places = directory.Find("loca");
        if (outlines.IsEmpty)
        {
            throw new FaultException("it has no 'glyf' table of outlines");
        }

        // The reader takes a font without a count of its glyphs to have as many as there can be.
        var profile = directory.FindOptional("maxp");
        var glyphCount = profile.IsEmpty ? ushort.MaxValue : profile.U16(4);
        var isLongPlaces = head.U16(50) switch
        {
            0 => false,
            1 => true,
            _ => throw new FaultException("its 'head' table gives no known format for the 'loca' table"),
        };

        var lineHeight = lines.S16(4) - lines.S16(6);
        if (lineHeight <= 0)
        {
            throw new FaultException("its 'hhea' table gives a line no height");
        }

        CheckMetrics(lines, metrics, lineHeight);
        CheckLetterMap(map);
        new Outlines(outlines, places, glyphCount, isLongPlaces, lineHeight).Check();
    }

    [MethodImpl(Program.RunsOnce)]
    private static void CheckMetrics(Stretch lines, Stretch metrics, int lineHeight)
    {
        int count = lines.U16(34);
        if (count == 0)
        {
            throw new FaultException("its 'hhea' table gives no glyph an advance");
        }

        metrics.Require(4L * count, "advances");
        for (var i = 0; i < count; i++)
        {
            if (metrics.S16(4 * i) is var advance && (advance < 0 || advance > MostLines * lineHeight))
            {
                throw new FaultException($"its 'hmtx' table gives glyph {i} an advance of {advance}");
            }
        }
    }

    /// <summary>Checks the map from letters to glyphs that the reader picks: the last one for Unicode.</summary>
    [MethodImpl(Program.RunsOnce)]
    private static void CheckLetterMap(Stretch map)
    {
        int count = map.U16(2);
        map.Require(4 + 8L * count, "list of maps");
        long chosen = -1;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + 8 * i;
            var (platform, encoding) = (map.U16(record), map.U16(record + 2));
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
            {
                chosen = map.U32(record + 4);
            }
        }

        if (chosen < 0)
        {
            throw new FaultException("its 'cmap' table has no map of Unicode letters");
        }

        if (chosen >= map.Length)
        {
            throw new FaultException("its 'cmap' table places its map of letters past its end");
        }

        var letters = map.From(chosen, "the 'cmap' table's map of letters");
        switch (letters.U16(0))
        {
            case 0:
                letters.Require(Math.Max(6L, letters.U16(2)), "glyphs");
                break;
            case 4:
                CheckSegments(letters);
                break;
            case 6:
                letters.Require(10 + 2L * letters.U16(8), "glyphs");
                break;
            case 12 or 13:
                CheckGroups(letters);
                break;
            case var format:
                throw new FaultException(
                    $"its 'cmap' table maps letters in format {format}, which the game does not read"
                );
        }
    }

    /// <summary>Segments of letters, found by a binary search that takes its steps from the header as they are.</summary>
    [MethodImpl(Program.RunsOnce)]
    private static void CheckSegments(Stretch letters)
    {
        var count = letters.U16(6) >> 1;
        var (range, steps, shift) = (letters.U16(8) >> 1, letters.U16(10), letters.U16(12) >> 1);
        letters.Require(16 + 8L * count, "segments");

        // The farthest that the search can go: it starts past the shift and takes every step up.
        var farthest = 2L * shift - 2;
        for (var step = 1; step <= Math.Min((int)steps, 16); step++)
        {
            farthest += 2 * (range >> step);
        }

        if ((farthest + 2) / 2 >= count)
        {
            throw new FaultException("its 'cmap' table's search of letters goes past its segments");
        }

        for (var i = 0; i < count; i++)
        {
            var (last, first) = (letters.U16(14 + 2 * i), letters.U16(16 + 2 * count + 2 * i));
            var rangeOffset = 16 + 6 * count + 2 * i;
            if (letters.U16(rangeOffset) is var offset and not 0 && first <= last)
            {
                letters.Require(rangeOffset + offset + 2L * (last - first) + 2, "glyphs");
            }
        }
    }

    [MethodImpl(Program.RunsOnce)]
    private static void CheckGroups(Stretch letters)
    {
        var count = letters.U32(12);
        letters.Require(16 + 12L * count, "groups");
        for (var i = 0L; i < count; i++)
        {
            var group = 16 + 12 * i;
            var (first, last, glyph) = (letters.U32(group), letters.U32(group + 4), letters.U32(group + 8));
            if (first > last || (long)glyph + (letters.U16(0) == 12 ? last - first : 0) > ushort.MaxValue)
            {
                throw new FaultException($"its 'cmap' table's group {i} of letters is out of order");
            }
        }
    }

    /// <summary>Every glyph's outline, as the reader turns it into points.</summary>
    private readonly ref struct Outlines(Stretch outlines, Stretch places, int count, bool isLong, int lineHeight)
    {
        private readonly Stretch _outlines = outlines;
        private readonly Stretch _places = places;

        /// <summary>Each glyph's points with all of its parts, once it has been walked.</summary>
        private readonly int[] _points = new int[count];

        /// <summary>How deep each glyph's parts nest, plus 1, once it has been walked; -1 while it is being walked.</summary>
        private readonly int[] _nesting = new int[count];

        [MethodImpl(Program.RunsOnce)]
        public void Check()
        {
            _places.Require((count + 1L) * (isLong ? 4 : 2), "places of glyphs");
            for (var glyph = 0; glyph < count; glyph++)
            {
                Walk(glyph, 0);
            }
        }

        private long PlaceOf(int glyph) => isLong ? _places.U32(4 * glyph) : 2L * _places.U16(2 * glyph);

        /// <param name="depth">How many composites the glyph is a part of, one inside the other.</param>
        /// <returns>How many points the reader makes of the glyph, parts and all, and how deep its parts nest.</returns>
        [MethodImpl(Program.RunsOnce)]
        private (int Points, int Nesting) Walk(int glyph, int depth)
        {
            // The reader takes a part beyond the last glyph to be empty.
            if (glyph >= count)
            {
                return (0, 0);
            }

            switch (_nesting[glyph])
            {
                case < 0:
                    throw new FaultException($"its glyph {glyph} is made of parts that come back to itself");
                case > 0 when depth + _nesting[glyph] - 1 > MostNesting:
                    throw new FaultException($"its glyph {glyph} is a part nested too deep");
                case > 0:
                    return (_points[glyph], _nesting[glyph] - 1);
            }

            var (start, end) = (PlaceOf(glyph), PlaceOf(glyph + 1));
            if (end < start || end > _outlines.Length)
            {
                throw new FaultException($"its 'loca' table places glyph {glyph} outside the 'glyf' table");
            }

            var (points, nesting) = (0, 0);
            if (end > start)
            {
                _nesting[glyph] = -1;
                var outline = _outlines.Slice(start, end - start, $"glyph {glyph}");
                CheckBox(outline, glyph);
                (points, nesting) = outline.S16(0) switch
                {
                    > 0 => (PointsOfSimple(outline, glyph), 0),
                    < 0 => WalkComposite(outline, glyph, depth),
                    _ => (0, 0),
                };
            }

            (_points[glyph], _nesting[glyph]) = (points, nesting + 1);
            return (points, nesting);
        }

        [MethodImpl(Program.RunsOnce)]
        private void CheckBox(Stretch outline, int glyph)
        {
            var (width, height) = (outline.S16(6) - outline.S16(2), outline.S16(8) - outline.S16(4));
            var most = MostLines * lineHeight;
            if (width < 0 || height < 0 || width > most || height > most)
            {
                throw new FaultException($"its glyph {glyph} has a box of {width} by {height}");
            }
        }

        [MethodImpl(Program.RunsOnce)]
        private static int PointsOfSimple(Stretch outline, int glyph)
        {
            int contours = outline.S16(0);
            var (previous, lastStart) = (-1, 0);
            for (var i = 0; i < contours; i++)
            {
                int last = outline.U16(10 + 2 * i);
                if (last <= previous)
                {
                    throw new FaultException($"its glyph {glyph} has contours out of order");
                }

                (previous, lastStart) = (last, previous + 1);
            }

            var count = previous + 1;
            var at = 12L + 2 * contours + outline.U16(10 + 2 * contours);

            // Flags, each of which may be repeated, then the coordinates, whose sizes the flags give.
            var (coordinates, repeats, flags) = (0L, 0, 0);
            for (var i = 0; i < count; i++)
            {
                if (repeats == 0)
                {
                    flags = outline.U8(at++);
                    if ((flags & 8) != 0)
                    {
                        repeats = outline.U8(at++);
                    }
                }
                else
                {
                    repeats--;
                }

                coordinates += (
                    (flags & 2) != 0 ? 1
                    : (flags & 16) != 0 ? 0
                    : 2
                );
                coordinates += (
                    (flags & 4) != 0 ? 1
                    : (flags & 32) != 0 ? 0
                    : 2
                );

                // A last contour of a single point off the curve has the reader look for the point after it.
                if (i == lastStart && i == count - 1 && (flags & 1) == 0)
                {
                    throw new FaultException($"its glyph {glyph} ends in a contour of one point off its curve");
                }
            }

            outline.Require(at + coordinates, "points");
            return count + 2 * contours;
        }

        [MethodImpl(Program.RunsOnce)]
        private (int Points, int Nesting) WalkComposite(Stretch outline, int glyph, int depth)
        {
            if (depth == MostNesting)
            {
                throw new FaultException($"its glyph {glyph} is a part nested too deep");
            }

            var (at, points, nesting, flags) = (10L, 0, 0, 0x20);
            while ((flags & 0x20) != 0)
            {
                flags = outline.U16(at);
                int part = outline.U16(at + 2);
                if ((flags & 2) == 0)
                {
                    throw new FaultException(
                        $"its glyph {glyph} places a part by its points, which the game does not read"
                    );
                }

                at += 4 + ((flags & 1) != 0 ? 4 : 2);
                at +=
                    (flags & 8) != 0 ? 2
                    : (flags & 0x40) != 0 ? 4
                    : (flags & 0x80) != 0 ? 8
                    : 0;
                outline.Require(at, "parts");
                var (partPoints, partNesting) = Walk(part, depth + 1);
                (points, nesting) = (points + partPoints, Math.Max(nesting, partNesting + 1));
                if (points > MostPoints)
                {
                    throw new FaultException($"its glyph {glyph} comes to more than {MostPoints} points");
                }
            }

            return (points, nesting);
        }
    }

    /// <summary>The font's tables, found as the reader finds them: the first of each name.</summary>
    private readonly ref struct Directory(Stretch file)
    {
        private readonly Stretch _file = file;
        private readonly int _count = file.U16(4);

        [MethodImpl(Program.RunsOnce)]
        public Stretch Find(string name) =>
            FindOptional(name) is { IsEmpty: false } table
                ? table
                : throw new FaultException($"it has no '{name}' table");

        /// <returns>The table, or an empty stretch where there is none.</returns>
        [MethodImpl(Program.RunsOnce)]
        public Stretch FindOptional(string name)
        {
            _file.Require(12 + 16L * _count, "table directory");
            for (var i = 0; i < _count; i++)
            {
                var entry = 12 + 16 * i;
                if (
                    _file.U8(entry) == name[0]
                    && _file.U8(entry + 1) == name[1]
                    && _file.U8(entry + 2) == name[2]
                    && _file.U8(entry + 3) == name[3]
                )
                {
                    var (start, length) = (_file.U32(entry + 8), _file.U32(entry + 12));
                    if (start + length > _file.Length)
                    {
                        throw new FaultException($"its '{name}' table runs past the end of the file");
                    }

                    return length == 0
                        ? throw new FaultException($"its '{name}' table is empty")
                        : _file.Slice(start, length, $"the '{name}' table");
                }
            }

            return default;
        }
    }

    /// <summary>A stretch of the file, read big-endian, that no read may go beyond.</summary>
    private readonly ref struct Stretch(ReadOnlySpan<byte> bytes, string name)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;

        public long Length => _bytes.Length;

        public bool IsEmpty => _bytes.IsEmpty;

        public byte U8(long at) => At(at, 1)[0];

        public ushort U16(long at) => BinaryPrimitives.ReadUInt16BigEndian(At(at, 2));

        public short S16(long at) => BinaryPrimitives.ReadInt16BigEndian(At(at, 2));

        public uint U32(long at) => BinaryPrimitives.ReadUInt32BigEndian(At(at, 4));

        /// <summary>Requires the part to be at least that long, to hold what is named.</summary>
        public void Require(long length, string what)
        {
            if (length > _bytes.Length)
            {
                throw new FaultException($"{name} is too short for its {what}");
            }
        }

        public Stretch Slice(long start, long length, string what) => new(At(start, length), what);

        public Stretch From(long start, string what) => Slice(start, Length - start, what);

        private ReadOnlySpan<byte> At(long at, long length)
        {
            if (at < 0 || at + length > _bytes.Length)
            {
                throw new FaultException($"{name} ends too soon");
            }

            return _bytes.Slice((int)at, (int)length);
        }
    }

    private sealed class FaultException(string message) : Exception(message);
}
