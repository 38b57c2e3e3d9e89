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

    private readonly Glyph[] _glyphs = new Glyph[Last - First + 1];

    public Typeface(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            var reason = fault is UnauthorizedAccessException ? "permission is denied" : fault.Message;
            throw new ContentException($"The font {path} cannot be read, so the game cannot show its text: {reason}");
        }

        GlyphInfo* letters;
        fixed (byte* data = file)
        {
            letters = Raylib.LoadFontData(data, file.Length, LinePixels, null, _glyphs.Length, FontType.Default);
        }

        var capital = letters['H' - First];
        var middle = capital.OffsetY + capital.Image.Height / 2f;
        var cell = 0;
        for (var i = 0; i < _glyphs.Length; i++)
        {
            cell = Math.Max(cell, Math.Max(letters[i].Image.Width, letters[i].Image.Height) + 2 * Reach);
        }

        var pixels = new byte[Columns * cell * Columns * cell];
        Parallel.For(0, _glyphs.Length, i => _glyphs[i] = Engrave(letters[i], middle, pixels, i, cell));
        Raylib.UnloadFontData(letters, _glyphs.Length);
        Texture = TextureUpload.Of(
            MipChain.Of(pixels, Columns * cell, Columns * cell, PixelFormat.UncompressedGrayscale)
        );
    }

    public uint Texture { get; }

    public Glyph this[char letter] => _glyphs[(letter is >= First and <= Last ? letter : Unknown) - First];

    /// <summary>The texture's value at the given distance outside a letter.</summary>
    public static float EdgeAt(float distance)
    {
        // What is left of the reach is needed to smooth the edge of small text.
        const float Farthest = 0.14f;
        return MathF.Max(Farthest, 0.5f - distance * LinePixels / FieldTexels);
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

    public void Dispose() => Rlgl.UnloadTexture(Texture);

    private static Glyph Engrave(GlyphInfo letter, float middle, byte[] atlas, int index, int cell)
    {
        var (width, height) = (letter.Image.Width + 2 * Reach, letter.Image.Height + 2 * Reach);
        var coverage = new float[width * height];
        for (var i = 0; i < letter.Image.Width * letter.Image.Height; i++)
        {
            var (y, x) = Math.DivRem(i, letter.Image.Width);
            coverage[(y + Reach) * width + x + Reach] = ((byte*)letter.Image.Data)[i] / 255f;
        }

        var side = Columns * cell;
        var (left, top) = (index % Columns * cell, index / Columns * cell);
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
            (letter.AdvanceX + 0.5f) / LinePixels
        );
    }

    /// <summary>One letter.</summary>
    /// <param name="Area">Its quad, from a pen that runs through the middle of the capitals.</param>
    /// <param name="Source">Its part of the texture.</param>
    /// <param name="Advance">How far it moves the pen.</param>
    public readonly record struct Glyph(Area Area, Area Source, float Advance);
}
