using System.Runtime.InteropServices;
using Raylib_cs;

namespace Whistlestop.Gpu;

/// <summary>Writes the frame that has just been drawn to a PNG file.</summary>
internal static partial class Screenshot
{
    private const uint ReadTarget = 0x8CA8;
    private const uint DrawTarget = 0x8CA9;
    private const int ColorBuffer = 0x4000;

    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var image = Take(Display.Width, Display.Height);
        bool isSaved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!isSaved)
        {
            throw new IOException($"Could not write the screenshot {path}.");
        }
    }

    // Some drivers read just one sample of each pixel from the window; copying it first blends them as the screen does.
    private static Image Take(int width, int height)
    {
        var copy = Raylib.LoadRenderTexture(width, height);
        Rlgl.BindFramebuffer(ReadTarget, 0);
        Rlgl.BindFramebuffer(DrawTarget, copy.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBuffer);
        Rlgl.DisableFramebuffer();
        var image = Raylib.LoadImageFromTexture(copy.Texture);
        Raylib.UnloadRenderTexture(copy);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        return image;
    }

    // The package's own binding of this function lacks its parameters.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int x,
        int y,
        int width,
        int height,
        int toX,
        int toY,
        int toWidth,
        int toHeight,
        int buffers
    );
}
