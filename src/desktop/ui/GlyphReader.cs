using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Whistlestop.UI;

/// <summary>Draws a font's letters, one by one, as the coverage of each pixel at the size that they are engraved at.</summary>
/// <remarks>
/// The reader underneath checks every offset and count of the file itself. It is given whole fonts that do unbounded
/// work all the same, so every reading beyond the game's own built font goes on in a process of its own, which can be
/// stopped (<see cref="FontWorker"/>).
/// </remarks>
public static class GlyphReader
{
    /// <summary>The height of a line, from the highest point of the font to its lowest, in pixels.</summary>
    public const int LinePixels = 112;

    /// <summary>No letter of a sound font reaches this many lines from the pen: one that does is damage.</summary>
    private const int FarthestLines = 8;

    /// <summary>The most pixels that a letter's box spans either way.</summary>
    public const int LargestPixels = 2 * FarthestLines * LinePixels;

    private const uint LineTable = 0x68686561; // 'hhea'

    /// <summary>The letters that the font has, each in place of its code; null for those that it lacks.</summary>
    /// <exception cref="FormatException">A letter is larger than any letter is.</exception>
    public static Letter?[] Read(SKTypeface face, ReadOnlySpan<int> codes)
    {
        var letters = new Letter?[codes.Length];
        using var font = new SKFont(face, SizeOf(face))
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
        };
        var ascent = MathF.Truncate(-font.Metrics.Ascent);
        if (TryLineOf(face, out var top, out _))
        {
            ascent = MathF.Truncate(top * font.Size / face.UnitsPerEm);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var i = 0; i < codes.Length; i++)
        {
            var glyph = font.GetGlyph(codes[i]);
            if (glyph == 0)
            {
                continue;
            }

            var advance = (int)font.GetGlyphWidths([glyph], out _)[0];
            using var path = font.GetGlyphPath(glyph);
            var box = path?.Bounds ?? SKRect.Empty;
            if (box.IsEmpty && !IsBlank(codes[i]))
            {
                // A letter without ink is a glyph that could not be read, as where the outlines lie past the end: the
                // letter is taken from another font, or refused.
                continue;
            }

            if (codes[i] == ' ' || box.IsEmpty)
            {
                // A letter without ink, kept as tall as a line, as every cell is.
                letters[i] = new Letter(
                    codes[i] == ' ' ? Math.Max(advance, 0) : 0,
                    LinePixels,
                    0,
                    (int)ascent,
                    advance,
                    null
                );
                continue;
            }

            var (left, above) = ((int)MathF.Floor(box.Left), (int)MathF.Floor(box.Top));
            var (width, height) = ((int)MathF.Ceiling(box.Right) - left, (int)MathF.Ceiling(box.Bottom) - above);
            const int Farthest = FarthestLines * LinePixels;
            if (Math.Abs(left) > Farthest || Math.Abs(above) > Farthest || width > Farthest || height > Farthest)
            {
                throw new FormatException(
                    $"its letter {Describe(codes[i])} reaches {MathF.Max(box.Width, box.Height) / LinePixels:0.#} lines from the pen, more than any letter does"
                );
            }

            var coverage = new byte[width * height];
            var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
            unsafe
            {
                fixed (byte* pixels = coverage)
                {
                    using var bitmap = new SKBitmap();
                    bitmap.InstallPixels(info, (nint)pixels, width);
                    using var canvas = new SKCanvas(bitmap);
                    canvas.Translate(-left, -above);
                    canvas.DrawPath(path, paint);
                }
            }

            letters[i] = new Letter(width, height, left, above + (int)ascent, advance, coverage);
        }

        return letters;
    }

    /// <summary>Whether the letter is one of those that have no ink: spaces and marks that shape text.</summary>
    public static bool IsBlank(int code) =>
        Rune.IsValid(code)
        && Rune.GetUnicodeCategory(new Rune(code))
            is UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Control
                or UnicodeCategory.Format;

    /// <summary>A letter's code as a line says it: the letter itself where it can be shown, and its number too.</summary>
    public static string Describe(int code) => code is > ' ' and < 0x7F ? $"'{(char)code}'" : $"U+{code:X4}";

    /// <summary>The size, in the font's terms of its em, that makes a line of the font's height as tall as it is drawn.</summary>
    private static float SizeOf(SKTypeface face)
    {
        if (TryLineOf(face, out var ascent, out var descent) && ascent - descent > 0 && face.UnitsPerEm > 0)
        {
            return (float)LinePixels * face.UnitsPerEm / (ascent - descent);
        }

        using var probe = new SKFont(face, LinePixels);
        var height = probe.Metrics.Descent - probe.Metrics.Ascent;
        return height > 0 ? LinePixels * LinePixels / height : LinePixels;
    }

    /// <summary>The highest and lowest points of the font's line, in its units, as its table of line metrics has them.</summary>
    private static bool TryLineOf(SKTypeface face, out int ascent, out int descent)
    {
        (ascent, descent) = (0, 0);
        if (!face.TryGetTableData(LineTable, out var table) || table.Length < 8)
        {
            return false;
        }

        ascent = BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(4));
        descent = BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(6));
        return true;
    }

    /// <summary>One letter as drawn: the coverage of its box, the box's place from the pen at the top of the line, and
    /// how far it moves the pen, all in pixels.</summary>
    /// <param name="Coverage">A row after row, top first; null for a letter with no ink.</param>
    public sealed record Letter(int Width, int Height, int OffsetX, int OffsetY, int Advance, byte[]? Coverage);
}
