namespace Engine.Assets;

/// <summary>Loads assets and scenes over the frames of the main loop.</summary>
public sealed class AssetStore
{
    /// <summary>Few enough that a loading screen keeps moving; a count rather than a time, so that runs repeat exactly.</summary>
    private const int AssetsPerFrame = 64;

    private readonly ContentLibrary _library = ContentLibrary.Current;
    private readonly HashSet<AssetHandle> _held = [];

    public static AssetStore Current => MainLoop.Current.Service<AssetStore>();

    /// <summary>The handles that have been given out and not released.</summary>
    public IReadOnlyCollection<AssetHandle> Held => _held;

    /// <summary>Reads the catalogue, so that a fault in it shows before anything is asked for.</summary>
    public Task InitializeAsync()
    {
        _ = _library.Catalogue;
        return Task.CompletedTask;
    }

    public AssetHandle Load(string key)
    {
        var handle = new AssetHandle(key);
        _held.Add(handle);
        return handle;
    }

    public void Release(AssetHandle handle) => _held.Remove(handle);

    /// <summary>The keys of the assets under a label, of any type unless one is given.</summary>
    public Task<IReadOnlyList<string>> ListKeys(string label, Type? type = null) =>
        Task.FromResult<IReadOnlyList<string>>([
            .. _library.KeysLabelled(label).Where(key => type?.IsInstanceOfType(_library.Load<Asset>(key)) ?? true),
        ]);

    /// <summary>Loads a scene and every asset that it leads to, reporting the fraction done.</summary>
    public async Task<LoadedScene> LoadScene(string key, IProgress<float>? progress = null)
    {
        await Wait.NextFrame(App.Lifetime);
        var needed = new AssetTrail(_library, key);
        for (var done = 0; done < needed.Keys.Count; done++)
        {
            if (done % AssetsPerFrame == 0)
            {
                progress?.Report((float)done / needed.Keys.Count);
                await Wait.NextFrame(App.Lifetime);
            }

            _library.Load<Asset>(needed.Keys[done]);
        }

        progress?.Report(1);
        return new LoadedScene(_library.Load<Template>(key));
    }

    /// <summary>Begins the two scenes that the catalogue names, within the call.</summary>
    internal void Boot()
    {
        if (_library.Catalogue.Application is { } application)
        {
            new LoadedScene(_library.Load<Template>(application.Key)).Populate(Scene.Application);
        }

        var first = _library.Catalogue.FirstScene ?? throw new ContentException("The catalogue names no firstScene.");
        new LoadedScene(_library.Load<Template>(first.Key)).ReplaceActive();
    }
}
