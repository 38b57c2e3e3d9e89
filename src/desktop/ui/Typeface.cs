using Engine.Files;
using Engine.UI;
using Raylib_cs;
using Whistlestop.Gpu;

namespace Whistlestop.UI;

/// <summary>A font's letters as distance fields in one texture, from which they are drawn sharp at any size.</summary>
/// <remarks>Its measures are in lines: 1 is the font size.</remarks>
internal sealed unsafe class Typeface : IDisposable
{
    /// <summary>The distance, in texels, between the darkest and the lightest value of the texture.</summary>
    public const int FieldTexels = 2 * Reach;

    private const char First = ' ';
    private const char Last = 'z';
    private const char Unknown = '?';
    private const int LinePixels = 112;

    /// <summary>Pixels on either side of a letter's edge over which its distance is recorded.</summary>
    private const int Reach = 20;

    private const int Columns = 10;

    private readonly Glyph[] _glyphs;

    /// <summary>The font file, kept for the letters beyond the first texture that a line may need.</summary>
    private readonly byte[] _file;

    /// <summary>Letters beyond the first texture, in a texture of their own that is made only when a line needs them.</summary>
    private readonly Dictionary<char, Glyph> _extra = [];

    private uint _extraTexture;

    /// <summary>Puts the letters of a font that has been read and engraved on the graphics card.</summary>
    public Typeface(Engraving engraving)
    {
        _file = engraving.File;
        Texture = TextureUpload.Of(engraving.Sheet);
        _glyphs = [.. engraving.Glyphs.Select(glyph => glyph with { Texture = Texture })];
    }

    public uint Texture { get; }

    public Glyph this[char letter] =>
        letter is >= First and <= Last ? _glyphs[letter - First]
        : _extra.TryGetValue(letter, out var glyph) ? glyph
        : _glyphs[Unknown - First];

    /// <summary>The texture's value at the given distance outside a letter.</summary>
    public static float EdgeAt(float distance)
    {
        // What is left of the reach is needed to smooth the edge of small text.
        const float Farthest = 0.14f;
        return MathF.Max(Farthest, 0.5f - distance * LinePixels / FieldTexels);
    }

    /// <summary>Readies every letter of the text to be drawn as itself: from the game's font where it has the letter,
    /// and otherwise from a font of the system's that has it.</summary>
    /// <remarks>
    /// Text within the letters of the first texture costs nothing. The first line that brings others has them engraved,
    /// once, into a texture beside it. A letter that no font on the system has is drawn as a question mark.
    /// </remarks>
    public void Cover(ReadOnlySpan<char> text)
    {
        var wanted = new List<char>();
        foreach (var letter in text)
        {
            if (letter is not (>= First and <= Last) && !_extra.ContainsKey(letter) && !wanted.Contains(letter))
            {
                wanted.Add(letter);
            }
        }

        if (wanted.Count == 0)
        {
            return;
        }

        // The letters found before are engraved again beside the new ones, so that all of them share one texture.
        var missing = _extra
            .Where(pair => pair.Value.Texture == _extraTexture)
            .Select(pair => pair.Key)
            .Concat(wanted)
            .ToList();
        var loads = new List<(nint Letters, int Count)>();
        var found = new List<(char Letter, GlyphInfo Info, float Middle)>();
        try
        {
            foreach (var file in FontsFor(missing, found))
            {
                var asked = missing.Except(found.Select(letter => letter.Letter)).ToList();
                var letters = Load(file, ['H', .. asked.Select(letter => (int)letter)]);
                loads.Add(((nint)letters, asked.Count + 1));
                for (var i = 0; i < asked.Count; i++)
                {
                    // A font without the letter gives it no advance. One without capitals, such as one of ideographs
                    // alone, has each letter centred on the pen's line.
                    var letter = letters[i + 1];
                    if (letter.AdvanceX > 0)
                    {
                        found.Add((asked[i], letter, MiddleOf(letters[0].AdvanceX > 0 ? letters[0] : letter)));
                    }
                }
            }

            if (found.Count == 0)
            {
                return;
            }

            var columns = (int)MathF.Ceiling(MathF.Sqrt(found.Count));
            var (glyphs, sheet) = Engrave([.. found.Select(letter => (letter.Info, letter.Middle))], columns);
            var texture = TextureUpload.Of(sheet);
            if (_extraTexture != 0)
            {
                Rlgl.UnloadTexture(_extraTexture);
            }

            _extraTexture = texture;
            for (var i = 0; i < found.Count; i++)
            {
                _extra[found[i].Letter] = glyphs[i] with { Texture = texture };
            }
        }
        finally
        {
            foreach (var (letters, count) in loads)
            {
                Raylib.UnloadFontData((GlyphInfo*)letters, count);
            }

            // Those that no font has are not looked for again.
            foreach (var letter in missing.Except(found.Select(letter => letter.Letter)))
            {
                _extra[letter] = _glyphs[Unknown - First];
            }
        }
    }

    public float WidthOf(ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var letter in line)
        {
            width += this[letter].Advance;
        }

        return width;
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(Texture);
        if (_extraTexture != 0)
        {
            Rlgl.UnloadTexture(_extraTexture);
        }
    }

    /// <summary>The game's own font first, then, while letters are still missing, the system's fonts that have them.</summary>
    /// <remarks>A font of the system's that cannot be read, or is damaged, is passed over for the next that has the letter.</remarks>
    private IEnumerable<byte[]> FontsFor(List<char> letters, List<(char Letter, GlyphInfo, float)> found)
    {
        yield return _file;
        var tried = new HashSet<string>();
        foreach (var letter in letters.Where(letter => !found.Exists(known => known.Letter == letter)))
        {
            foreach (var path in SystemFonts.Having(letter))
            {
                if (found.Exists(known => known.Letter == letter))
                {
                    break;
                }

                if (tried.Add(path) && TryRead(path) is { } file && FontCheck.FaultIn(file) is null)
                {
                    yield return file;
                }
            }
        }
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            return FileReading.ReadAll(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static GlyphInfo* Load(byte[] file, int[] letters)
    {
        fixed (byte* data = file)
        fixed (int* codes = letters)
        {
            return Raylib.LoadFontData(data, file.Length, LinePixels, codes, letters.Length, FontType.Default);
        }
    }

    /// <summary>The height, from the top of the line, of the middle of the capitals, through which the pen runs.</summary>
    private static float MiddleOf(GlyphInfo capital) => capital.OffsetY + capital.Image.Height / 2f;

    /// <summary>Engraves the letters in a square of cells, ready to be one texture; needs no graphics card.</summary>
    /// <returns>The letters, in no texture yet, and the cells.</returns>
    private static (Glyph[] Glyphs, MipChain Sheet) Engrave((GlyphInfo Letter, float Middle)[] letters, int columns)
    {
        var cell = 0;
        foreach (var (letter, _) in letters)
        {
            cell = Math.Max(cell, Math.Max(letter.Image.Width, letter.Image.Height) + 2 * Reach);
        }

        var glyphs = new Glyph[letters.Length];
        var pixels = new byte[columns * cell * columns * cell];
        Parallel.For(
            0,
            letters.Length,
            i => glyphs[i] = Engrave(letters[i].Letter, letters[i].Middle, pixels, i, cell, columns)
        );
        return (glyphs, MipChain.Of(pixels, columns * cell, columns * cell, PixelFormat.UncompressedGrayscale));
    }

    private static Glyph Engrave(GlyphInfo letter, float middle, byte[] atlas, int index, int cell, int columns)
    {
        var (width, height) = (letter.Image.Width + 2 * Reach, letter.Image.Height + 2 * Reach);
        var coverage = new float[width * height];
        for (var i = 0; i < letter.Image.Width * letter.Image.Height; i++)
        {
            var (y, x) = Math.DivRem(i, letter.Image.Width);
            coverage[(y + Reach) * width + x + Reach] = ((byte*)letter.Image.Data)[i] / 255f;
        }

        var side = columns * cell;
        var (left, top) = (index % columns * cell, index / columns * cell);
        var distances = DistanceField.Of(coverage, width);
        for (var i = 0; i < distances.Length; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            atlas[(top + y) * side + left + x] = (byte)(Scalar.Clamp01(0.5f - distances[i] / FieldTexels) * 255 + 0.5f);
        }

        var size = new Vector2(width, height);
        var corner = new Vector2(letter.OffsetX - Reach, middle - letter.OffsetY + Reach - height);
        var source = new Vector2(left, side - top - height);
        return new Glyph(
            new Area(corner / LinePixels, (corner + size) / LinePixels),
            new Area(source / side, (source + size) / side),
            (letter.AdvanceX + 0.5f) / LinePixels,
            0
        );
    }

    /// <summary>A font read, and its first letters engraved, ready for the graphics card.</summary>
    /// <param name="File">The font file, kept for the letters beyond the first texture that a line may need.</param>
    /// <param name="Glyphs">The letters from the first on, in no texture yet.</param>
    /// <param name="Sheet">Their cells, to be the first texture.</param>
    public sealed record Engraving(byte[] File, Glyph[] Glyphs, MipChain Sheet)
    {
        /// <summary>Reads the font and engraves its letters. Needs no graphics card, and so no window.</summary>
        /// <exception cref="ContentException">The font cannot be read.</exception>
        public static Engraving Of(string path)
        {
            byte[] file;
            try
            {
                file = FileReading.ReadAll(path);
            }
            catch (IOException fault)
            {
                throw new ContentException(
                    $"The font {path} cannot be read, so the game cannot show its text: {fault.Message}."
                );
            }

            // The native reader trusts the file, and a damaged one would have it read past the end or crash.
            if (FontCheck.FaultIn(file) is { } damage)
            {
                throw new ContentException($"The font {path} is damaged, so the game cannot show its text: {damage}");
            }

            // Plain loops: this is on the way to the first frame, where every query compiled is time.
            var count = Last - First + 1;
            var codes = new int[count];
            for (var i = 0; i < count; i++)
            {
                codes[i] = First + i;
            }

            var letters = Load(file, codes);
            try
            {
                var middle = MiddleOf(letters['H' - First]);
                var engraved = new (GlyphInfo Letter, float Middle)[count];
                for (var i = 0; i < count; i++)
                {
                    engraved[i] = (letters[i], middle);
                }

                var (glyphs, sheet) = Engrave(engraved, Columns);
                return new Engraving(file, glyphs, sheet);
            }
            finally
            {
                Raylib.UnloadFontData(letters, count);
            }
        }
    }

    /// <summary>One letter.</summary>
    /// <param name="Area">Its quad, from a pen that runs through the middle of the capitals.</param>
    /// <param name="Source">Its part of the texture.</param>
    /// <param name="Advance">How far it moves the pen.</param>
    /// <param name="Texture">The texture that it is in.</param>
    public readonly record struct Glyph(Area Area, Area Source, float Advance, uint Texture);
}
