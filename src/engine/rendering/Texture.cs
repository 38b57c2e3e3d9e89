namespace Engine.Rendering;

/// <summary>A picture in memory, which must not change once it has been drawn.</summary>
public sealed class Texture(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Red, green, blue and straight alpha for each pixel, row by row from the top.</summary>
    public byte[] Pixels { get; } = pixels;
}
