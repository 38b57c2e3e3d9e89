namespace Engine.UI;

/// <summary>The grid of pixels that a sprite's layers are painted on, in rows from the top.</summary>
internal sealed class Painting
{
    public Painting(Vector2 size, float density)
    {
        (Size, Density) = (size, density);
        (Width, Height) = ((int)MathF.Round(size.X * density), (int)MathF.Round(size.Y * density));
    }

    /// <summary>Design units.</summary>
    public Vector2 Size { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Density { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A colour multiplied by its alpha, in which form it blends without dark edges.</summary>
    public static Vector4 Premultiplied(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;

    public static Vector4 Over(Vector4 top, Vector4 bottom) => top + bottom * (1 - top.W);

    /// <summary>Writes premultiplied colours as the bytes of a texture.</summary>
    public static void Store(ReadOnlySpan<Vector4> pixels, Span<byte> bytes)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var pixel = pixels[i];
            var color = pixel.W > 0 ? new Vector4(pixel.AsVector3() / pixel.W, pixel.W) : Vector4.Zero;
            color = Vector4.Round(Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue);
            for (var channel = 0; channel < 4; channel++)
            {
                bytes[i * 4 + channel] = (byte)color[channel];
            }
        }
    }

    /// <summary>The middle of a pixel, in design units from the sprite's centre with y up.</summary>
    public Vector2 PointOf(int x, int y) => new Vector2(x + 0.5f - Width / 2f, Height / 2f - y - 0.5f) / Density;

    /// <summary>The reverse of <see cref="PointOf"/>: a pixel's middle lies half way between whole numbers.</summary>
    public Vector2 PixelOf(Vector2 point) => new(Width / 2f + point.X * Density, Height / 2f - point.Y * Density);

    /// <summary>The place, row by row, of the pixel nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var pixel = PixelOf(point);
        return Math.Clamp((int)pixel.Y, 0, Height - 1) * Width + Math.Clamp((int)pixel.X, 0, Width - 1);
    }

    /// <summary>How much of a pixel is inside an edge, given how far outside it is and how blurred the edge is.</summary>
    public float Coverage(float distance, float softness = 0)
    {
        var share = Scalar.Clamp01(0.5f - distance / (softness + 1 / Density));
        return softness > 0 ? Scalar.Smoothed(share) : share;
    }
}
