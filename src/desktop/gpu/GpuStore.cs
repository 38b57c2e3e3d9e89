using Engine.Rendering;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Gpu;

/// <summary>The graphics card's copies of meshes and textures: one of each, however often its scene is loaded.</summary>
internal sealed class GpuStore : IDisposable
{
    private readonly Dictionary<Model, GpuMesh> _meshes = [];
    private readonly Dictionary<Texture, uint> _textures = [];
    private int _preparedModels;

    public int Count => _meshes.Count + _textures.Count;

    /// <summary>Builds and uploads what has been loaded since the last call, so that no first sight of it stalls a frame.</summary>
    public void PrepareNewModels()
    {
        var models = RenderRoster.Current.Models;
        while (_preparedModels < models.Count)
        {
            MeshOf(models[_preparedModels++]);
        }
    }

    public GpuMesh MeshOf(Model model)
    {
        if (!_meshes.TryGetValue(model, out var mesh))
        {
            _meshes[model] = mesh = new GpuMesh(model.Mesh.Vertices);
        }

        return mesh;
    }

    /// <summary>The card's name for a repeating, mip-mapped copy whose colours are multiplied by their alpha.</summary>
    public uint TextureOf(Texture texture)
    {
        if (!_textures.TryGetValue(texture, out var id))
        {
            _textures[texture] = id = Upload(texture);
        }

        return id;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            mesh.Dispose();
        }

        foreach (var id in _textures.Values)
        {
            Rlgl.UnloadTexture(id);
        }
    }

    private static unsafe uint Upload(Texture texture)
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var pixels = new byte[texture.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var alpha = texture.Pixels[i | 3];
            pixels[i] = i % 4 == 3 ? alpha : (byte)(texture.Pixels[i] * alpha / 255);
        }

        fixed (byte* first = pixels)
        {
            var id = Rlgl.LoadTexture(first, texture.Width, texture.Height, Format, 1);
            var levels = 1;
            Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, Format, &levels);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            return id;
        }
    }
}
