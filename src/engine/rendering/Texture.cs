namespace Engine.Rendering;

/// <summary>A picture, which lies in memory until the host takes it over.</summary>
public sealed class Texture(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Red, green, blue and straight alpha for each pixel, row by row from the top.</summary>
    public byte[] Pixels { get; private set; } = pixels;

    /// <summary>Gives the pixels up to the host, so that they are not kept both here and on the graphics card.</summary>
    public byte[] TakePixels()
    {
        (var taken, Pixels) = (Pixels, []);
        return taken;
    }
}
