using Engine.Rendering;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Gpu;

/// <summary>Makes mip-mapped textures on the graphics card.</summary>
internal static class TextureUpload
{
    /// <summary>Colours are multiplied by their alpha, so that clear pixels lend none to their neighbours.</summary>
    /// <remarks>Needs no graphics card, so different textures may be prepared side by side.</remarks>
    public static MipChain Prepare(Texture texture)
    {
        var pixels = texture.TakePixels();
        for (var i = 0; i < pixels.Length; i++)
        {
            var alpha = pixels[i | 3];
            pixels[i] = i % 4 == 3 ? alpha : (byte)(pixels[i] * alpha / 255);
        }

        return MipChain.Of(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8);
    }

    public static unsafe uint Of(MipChain chain)
    {
        fixed (byte* first = chain.Bytes)
        {
            var id = Rlgl.LoadTexture(first, chain.Width, chain.Height, chain.Format, chain.Levels);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            SetWrap(id, repeats: false);
            return id;
        }
    }

    public static void SetWrap(uint id, bool repeats)
    {
        var wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
    }
}
