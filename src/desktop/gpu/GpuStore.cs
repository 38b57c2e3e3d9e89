using Engine.Rendering;
using Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Gpu;

/// <summary>The graphics card's copies of meshes and textures: one of each, however often its scene is loaded.</summary>
internal sealed class GpuStore : IDisposable
{
    private readonly Dictionary<Model, GpuMesh> _meshes = [];
    private readonly Dictionary<(Texture, bool Repeats), uint> _textures = [];
    private int _preparedModels;
    private int _preparedSprites;

    public int Count => _meshes.Count + _textures.Count;

    /// <summary>Builds and uploads what has been loaded since the last call, so that no first sight of it stalls a frame.</summary>
    public void PrepareNewModels()
    {
        var models = RenderRoster.Current.Models;
        if (_preparedModels == models.Count)
        {
            return;
        }

        Parallel.ForEach(models[_preparedModels..], static model => _ = model.Mesh);
        while (_preparedModels < models.Count)
        {
            MeshOf(models[_preparedModels++]);
        }
    }

    /// <summary>The same for sprites, which are painted on all cores.</summary>
    public void PrepareNewSprites()
    {
        if (_preparedSprites == Sprite.Loaded.Count)
        {
            return;
        }

        var fresh = Sprite.Loaded.Skip(_preparedSprites).ToArray();
        _preparedSprites += fresh.Length;
        Parallel.ForEach(fresh, static sprite => _ = sprite.Texture);
        foreach (var sprite in fresh)
        {
            TextureOf(sprite.Texture, repeats: false);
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

    /// <summary>The card's name for a mip-mapped copy whose colours are multiplied by their alpha.</summary>
    public uint TextureOf(Texture texture, bool repeats = true)
    {
        if (!_textures.TryGetValue((texture, repeats), out var id))
        {
            _textures[(texture, repeats)] = id = TextureUpload.Of(texture, repeats);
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
}
