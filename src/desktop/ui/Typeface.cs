using Engine.Files;
using Engine.UI;
using Raylib_cs;
using Whistlestop.Gpu;

namespace Whistlestop.UI;

/// <summary>A font's letters as distance fields in one texture, from which they are drawn sharp at any size.</summary>
/// <remarks>Its measures are in lines: 1 is the font size.</remarks>
internal sealed class Typeface : IDisposable
{
    /// <summary>The distance, in texels, between the darkest and the lightest value of the texture.</summary>
    public const int FieldTexels = 2 * Reach;

    private const char First = ' ';
    private const char Last = 'z';
    private const char Unknown = '?';
    private const int LinePixels = GlyphReader.LinePixels;

    /// <summary>Pixels on either side of a letter's edge over which its distance is recorded.</summary>
    private const int Reach = 20;

    private const int Columns = 10;

    private readonly Glyph[] _glyphs;

    /// <summary>The game's font, read again for the letters beyond the first texture that a line may need.</summary>
    private readonly string _font;

    /// <summary>Letters beyond the first texture, in a texture of their own that is made only when a line needs them.</summary>
    private readonly Dictionary<char, Glyph> _extra = [];

    /// <summary>The letters of the texture beyond the first, kept to be engraved again beside those that a line adds.</summary>
    private readonly List<FontWorker.Found> _extraLetters = [];

    /// <summary>Letters that a line needs and that are not looked for yet.</summary>
    private readonly List<char> _wanted = [];

    /// <summary>The letters being read and engraved beside the game, and the letters that they were asked for.</summary>
    private Task<(List<FontWorker.Found> Letters, Glyph[] Glyphs, MipChain? Sheet)>? _reading;

    private char[] _asked = [];

    private uint _extraTexture;

    /// <summary>Puts the letters of a font that has been read and engraved on the graphics card.</summary>
    public Typeface(Engraving engraving)
    {
        _font = engraving.Font;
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
    /// Text within the letters of the first texture costs nothing, and so does text whose letters are being read. The
    /// first line that brings others has them read and engraved beside the game, once, into a texture of their own,
    /// which a later call puts on the graphics card; until then they are drawn as a question mark, as a letter that no
    /// font on the system has is.
    /// </remarks>
    public void Cover(ReadOnlySpan<char> text)
    {
        foreach (var letter in text)
        {
            if (letter is not (>= First and <= Last) && !_extra.ContainsKey(letter) && !_wanted.Contains(letter))
            {
                _wanted.Add(letter);
            }
        }

        if (_reading is { IsCompleted: true })
        {
            Take(_reading.Result);
        }

        if (_reading is not null || _wanted.Count == 0)
        {
            return;
        }

        _asked = [.. _wanted];
        _wanted.Clear();
        var (font, known, asked) = (_font, _extraLetters.ToArray(), _asked);
        _reading = Task.Run(() =>
        {
            var read = FontWorker.Read(font, [.. asked.Select(letter => (int)letter)], fallBack: true);
            List<FontWorker.Found> letters = [.. known, .. read.Found];
            if (read.Found.Count == 0)
            {
                return (letters, [], null);
            }

            // The letters found before are engraved again beside the new ones, so that all of them share one texture.
            var columns = (int)MathF.Ceiling(MathF.Sqrt(letters.Count));
            var (glyphs, sheet) = Engrave([.. letters.Select(letter => (letter.Letter, letter.Middle))], columns);
            return (letters, glyphs, (MipChain?)sheet);
        });
    }

    private void Take((List<FontWorker.Found> Letters, Glyph[] Glyphs, MipChain? Sheet) read)
    {
        _reading = null;
        if (read.Sheet is { } sheet)
        {
            var texture = TextureUpload.Of(sheet);
            if (_extraTexture != 0)
            {
                Rlgl.UnloadTexture(_extraTexture);
            }

            _extraTexture = texture;
            _extraLetters.Clear();
            _extraLetters.AddRange(read.Letters);
            for (var i = 0; i < read.Letters.Count; i++)
            {
                _extra[(char)read.Letters[i].Code] = read.Glyphs[i] with { Texture = texture };
            }
        }

        // Those that no font has are not looked for again.
        foreach (var letter in _asked)
        {
            _extra.TryAdd(letter, _glyphs[Unknown - First]);
        }

        _wanted.RemoveAll(_extra.ContainsKey);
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

    /// <summary>Engraves the letters in a square of cells, ready to be one texture; needs no graphics card.</summary>
    /// <returns>The letters, in no texture yet, and the cells.</returns>
    private static (Glyph[] Glyphs, MipChain Sheet) Engrave(
        (GlyphReader.Letter Letter, float Middle)[] letters,
        int columns
    )
    {
        var cell = 0;
        foreach (var (letter, _) in letters)
        {
            cell = Math.Max(cell, Math.Max(letter.Width, letter.Height) + 2 * Reach);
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

    private static Glyph Engrave(
        GlyphReader.Letter letter,
        float middle,
        byte[] atlas,
        int index,
        int cell,
        int columns
    )
    {
        var (width, height) = (letter.Width + 2 * Reach, letter.Height + 2 * Reach);
        var coverage = new float[width * height];
        for (var i = 0; letter.Coverage is { } ink && i < ink.Length; i++)
        {
            var (y, x) = Math.DivRem(i, letter.Width);
            coverage[(y + Reach) * width + x + Reach] = ink[i] / 255f;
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
            (letter.Advance + 0.5f) / LinePixels,
            0
        );
    }

    /// <summary>A font read, and its first letters engraved, ready for the graphics card.</summary>
    /// <param name="Font">The font's file, read again for the letters beyond the first texture that a line may need.</param>
    /// <param name="Glyphs">The letters from the first on, in no texture yet.</param>
    /// <param name="Sheet">Their cells, to be the first texture.</param>
    public sealed record Engraving(string Font, Glyph[] Glyphs, MipChain Sheet)
    {
        /// <summary>Reads the font and engraves its letters. Needs no graphics card, and so no window.</summary>
        /// <exception cref="ContentException">The font cannot be read, or it is damaged.</exception>
        public static Engraving Of(string path)
        {
            // Plain loops: this is on the way to the first frame, where every query compiled is time.
            var count = Last - First + 1;
            var codes = new int[count];
            for (var i = 0; i < count; i++)
            {
                codes[i] = First + i;
            }

            GlyphReader.Letter?[] letters;
            try
            {
                letters = ReadApart(path, codes);
                for (var i = 0; i < count; i++)
                {
                    if (letters[i] is null)
                    {
                        throw new FormatException(
                            $"it lacks the letter {GlyphReader.Describe(codes[i])}, which the game's text is written in"
                        );
                    }
                }
            }
            catch (IOException fault)
            {
                throw new ContentException(
                    $"The font {path} cannot be read, so the game cannot show its text: {fault.Message}."
                );
            }
            catch (FormatException damage)
            {
                throw new ContentException(
                    $"The font {path} is damaged, so the game cannot show its text: {damage.Message}."
                );
            }

            var middle = FontWorker.MiddleOf(letters['H' - First]!);
            var engraved = new (GlyphReader.Letter Letter, float Middle)[count];
            for (var i = 0; i < count; i++)
            {
                engraved[i] = (letters[i]!, middle);
            }

            var (glyphs, sheet) = Engrave(engraved, Columns);
            return new Engraving(path, glyphs, sheet);
        }

        /// <summary>Reads the font in a process apart, as every font is, and asks for every letter.</summary>
        /// <exception cref="FormatException">It is damaged.</exception>
        private static GlyphReader.Letter?[] ReadApart(string path, int[] codes)
        {
            FileReading.Check(path);
            var read = FontWorker.Read(path, codes, fallBack: false);
            if (read.Fault is { } fault)
            {
                throw new FormatException(fault);
            }

            var letters = new GlyphReader.Letter?[codes.Length];
            foreach (var found in read.Found)
            {
                letters[found.Code - First] = found.Letter;
            }

            return letters;
        }
    }

    /// <summary>One letter.</summary>
    /// <param name="Area">Its quad, from a pen that runs through the middle of the capitals.</param>
    /// <param name="Source">Its part of the texture.</param>
    /// <param name="Advance">How far it moves the pen.</param>
    /// <param name="Texture">The texture that it is in.</param>
    public readonly record struct Glyph(Area Area, Area Source, float Advance, uint Texture);
}
