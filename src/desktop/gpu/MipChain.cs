using PixelFormat = Raylib_cs.PixelFormat;

namespace Whistlestop.Gpu;

/// <summary>A picture followed by its smaller copies, each half the size of the one before, laid end to end as the card reads them.</summary>
/// <remarks>Made on the processor rather than by the driver, which would compile a shader for it and draw each copy on one core.</remarks>
internal sealed class MipChain
{
    private MipChain(byte[] bytes, int width, int height, int levels, PixelFormat format)
    {
        (Bytes, Width, Height, Levels, Format) = (bytes, width, height, levels, format);
    }

    public byte[] Bytes { get; }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    public PixelFormat Format { get; }

    /// <summary>Needs no graphics card, so different pictures may be prepared side by side.</summary>
    /// <param name="pixels">Row by row, with one byte for each of the format's channels.</param>
    public static MipChain Of(byte[] pixels, int width, int height, PixelFormat format)
    {
        var channels = format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => throw new ArgumentOutOfRangeException(nameof(format), format, "only one or four bytes a pixel"),
        };

        var (levels, length) = (1, pixels.Length);
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            // Halved and rounded down, never below one, as the driver sizes the levels it is given.
            (w, h) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1));
            length += w * h * channels;
        }

        var bytes = new byte[length];
        pixels.CopyTo(bytes, 0);
        var (from, to, fromWidth, fromHeight) = (0, pixels.Length, width, height);
        for (var level = 1; level < levels; level++)
        {
            var (toWidth, toHeight) = (Math.Max(fromWidth / 2, 1), Math.Max(fromHeight / 2, 1));
            Halve(bytes.AsSpan(from, to - from), fromWidth, fromHeight, bytes.AsSpan(to), toWidth, toHeight, channels);
            (from, to, fromWidth, fromHeight) = (to, to + toWidth * toHeight * channels, toWidth, toHeight);
        }

        return new MipChain(bytes, width, height, levels, format);
    }

    /// <summary>Averages each two by two block of one level into a texel of the next.</summary>
    private static void Halve(
        ReadOnlySpan<byte> source,
        int sourceWidth,
        int sourceHeight,
        Span<byte> target,
        int targetWidth,
        int targetHeight,
        int channels
    )
    {
        for (var y = 0; y < targetHeight; y++)
        {
            // A side of one texel has no second row or column to take in, so it takes its one twice.
            var (top, bottom) = (2 * y * sourceWidth, Math.Min(2 * y + 1, sourceHeight - 1) * sourceWidth);
            for (var x = 0; x < targetWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, sourceWidth - 1));
                var texel = (y * targetWidth + x) * channels;
                for (var channel = 0; channel < channels; channel++)
                {
                    var sum =
                        source[(top + left) * channels + channel]
                        + source[(top + right) * channels + channel]
                        + source[(bottom + left) * channels + channel]
                        + source[(bottom + right) * channels + channel];
                    target[texel + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
