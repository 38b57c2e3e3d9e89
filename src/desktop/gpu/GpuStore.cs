using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Engine.Files;
using Engine.Rendering;
using Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Gpu;

/// <summary>The graphics card's copies of meshes and textures: one of each, however often its scene is loaded.</summary>
internal sealed class GpuStore : IDisposable
{
    /// <summary>Frames without a new model or sprite that show a load to be over, and its garbage ready to collect.</summary>
    private const int FramesAfterLoading = 10;

    /// <summary>
    /// A portrait holds a few megabytes while it is painted, and a level's icons come in one batch: painted all at once,
    /// they would lift the game's peak memory by some fifteen megabytes and gain it little time.
    /// </summary>
    private static readonly ParallelOptions SpritePainting = new() { MaxDegreeOfParallelism = 4 };

    private readonly Dictionary<Model, GpuMesh> _meshes = [];
    private readonly Dictionary<Texture, (uint Id, bool Repeats)> _textures = [];
    private int _preparedModels;
    private int _preparedSprites;
    private long _quietFrames;

    /// <summary>Clear pictures to rehearse with; a driver may compile anew for sides that are not powers of two.</summary>
    public Texture[] Specimens { get; } = [new(3, 3, new byte[3 * 3 * 4]), new(4, 4, new byte[4 * 4 * 4])];

    public int Count => _meshes.Count + _textures.Count;

    /// <summary>Builds and uploads what has been loaded since the last frame, so that no first sight of it stalls one.</summary>
    public void PrepareNew()
    {
        var (models, sprites) = (RenderRoster.Current.Models, RenderRoster.Current.Sprites);
        if (_preparedModels < models.Count || _preparedSprites < sprites.Count)
        {
            Prepare([.. models.Skip(_preparedModels)], [.. sprites.Skip(_preparedSprites)]);
            (_preparedModels, _preparedSprites, _quietFrames) = (models.Count, sprites.Count, 0);
        }
        else if (++_quietFrames == FramesAfterLoading)
        {
            // Now, behind a fade, rather than in the middle of play; and the memory goes back to the system.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

            // So do the pages that the native side freed during the load: its allocator otherwise keeps them between
            // blocks still in use, some fifteen megabytes of them by the end of a playthrough.
            if (FileCalls.AreKnown)
            {
                TrimNativeHeap(0);
            }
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
        if (!_textures.TryGetValue(texture, out var copy))
        {
            copy = (TextureUpload.Of(TextureUpload.Prepare(texture)), Repeats: false);
        }

        if (copy.Repeats != repeats)
        {
            TextureUpload.SetWrap(copy.Id, repeats);
        }

        _textures[texture] = (copy.Id, repeats);
        return copy.Id;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            mesh.Dispose();
        }

        foreach (var (id, _) in _textures.Values)
        {
            Rlgl.UnloadTexture(id);
        }
    }

    /// <summary>Hands the native allocator's free pages back to the system, keeping the given bytes at the top.</summary>
    [SupportedOSPlatform("linux")]
    [DllImport(FileCalls.LIBRARY, EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint keep);

    private bool IsNew(Texture texture) => !_textures.ContainsKey(texture);

    private void Prepare(Model[] models, Sprite[] sprites)
    {
        // Models first, since some sprites are portraits of them.
        try
        {
            Parallel.ForEach(models, static model => _ = model.Mesh);
        }
        catch (AggregateException faults)
            when (faults.InnerExceptions.OfType<ContentException>().FirstOrDefault() is { } fault)
        {
            // A model too large to build is a fault of its file, told as any other is.
            ExceptionDispatchInfo.Throw(fault);
        }

        var chains = new MipChain?[sprites.Length];
        Parallel.For(
            0,
            sprites.Length,
            SpritePainting,
            i => chains[i] = IsNew(sprites[i].Texture) ? TextureUpload.Prepare(sprites[i].Texture) : null
        );
        Array.ForEach(models, model => MeshOf(model));
        for (var i = 0; i < sprites.Length; i++)
        {
            if (chains[i] is { } chain)
            {
                _textures[sprites[i].Texture] = (TextureUpload.Of(chain), Repeats: false);
            }
        }
    }
}
