using Engine.Rendering;

namespace Engine.Content;

/// <summary>Every asset of the content folder, read on first request and then shared for the life of the loop.</summary>
public sealed class ContentLibrary
{
    private const string PaletteKey = "palette";

    /// <summary>What the files of a folder are when they name no type.</summary>
    private static readonly Dictionary<string, string> FolderTypes = new()
    {
        ["scenes"] = nameof(Template),
        ["templates"] = nameof(Template),
        ["effects"] = nameof(Template),
        ["models"] = "Model",
        ["materials"] = "Material",
        ["clips"] = "Clip",
        ["sprites"] = "Sprite",
    };

    private readonly Dictionary<ContentNode, Asset?> _assets = [];

    public static ContentLibrary Current => MainLoop.Current.Service<ContentLibrary>();

    internal ContentFiles Files { get; } = new(MainLoop.Current.Settings.ContentFolder);

    internal TypeIndex Types { get; } = new(MainLoop.Current.Settings.Assemblies);

    internal Catalogue Catalogue => field ??= ReadOptional<Catalogue>(Catalogue.Key);

    internal ContentNode? Palette => field ??= Files.Exists(PaletteKey) ? Files.Read(PaletteKey) : null;

    /// <summary>Checks all of a content folder on a loop of its own, on any thread; the first fault, or null.</summary>
    /// <remarks>What is parsed on the way is kept for the loops that come to read the same files.</remarks>
    /// <inheritdoc cref="FindFaults" path="/param"/>
    public static string? FirstFault(LoopSettings settings, Func<bool>? parsed = null)
    {
        using var loop = new MainLoop(settings);
        return Current.FindFaults(parsed).FirstOrDefault();
    }

    /// <summary>Loads an asset by its path or by a short key of the catalogue.</summary>
    public T Load<T>(string key)
        where T : Asset =>
        Load(key, typeof(T)) as T ?? throw new ContentException($"'{key}' is not a {typeof(T).Name}.");

    /// <summary>The keys of the assets in a folder and all folders below it, in alphabetical order.</summary>
    public string[] KeysIn(string folder) =>
        [.. Files.KeysIn(folder).Where(key => key is not (Catalogue.Key or PaletteKey))];

    public string[] KeysLabelled(string label) =>
        Catalogue.Labels.TryGetValue(label, out var folder) ? KeysIn(folder.Path) : [];

    /// <summary>The number of a layer of the catalogue, or -1.</summary>
    public int LayerNamed(string name) => Array.IndexOf(Catalogue.Layers, name);

    /// <summary>Reads every file and makes a trial copy of every template; returns each fault that it met.</summary>
    /// <param name="parsed">
    /// Called once every file is parsed, and may wait; the slower trial of every asset and template follows unless it
    /// returns false.
    /// </param>
    public IReadOnlyList<string> FindFaults(Func<bool>? parsed = null)
    {
        var faults = new List<string>();
        Check([Files], files => files.CheckReadable());
        if (faults.Count > 0)
        {
            return faults;
        }

        var keys = KeysIn("");
        Check(keys, key => Files.Read(key));
        if (parsed?.Invoke() is false)
        {
            return faults;
        }

        // A file that others start from may leave gaps for them to fill; it is checked through them.
        var templates = keys.Where(key => FolderTypeOf(key) == nameof(Template)).ToArray();
        Check(templates, key => ObjectDescription.Of(Files.Read(key), Files));
        Check(keys.Except(templates), key => Files.WithBase(Files.Read(key)));
        Check(keys.Except(Files.Bases).ToArray(), key => Load<Asset>(key));
        Check(Catalogue.Keys.Keys, key => Load<Asset>(key));
        Check(Catalogue.Labels.Keys.SelectMany(KeysLabelled), key => Load<Asset>(key));

        var tried = new HashSet<Template>();
        while (_assets.Values.OfType<Template>().Where(tried.Add).ToArray() is { Length: > 0 } untried)
        {
            Check(untried, template => template.TryOut());
        }

        // Only the whole of a model shows what its copies multiply into.
        Check(_assets.Values.OfType<Model>().ToArray(), model => model.CheckSize());

        return [.. faults.Distinct()];

        void Check<T>(IEnumerable<T> items, Action<T> check)
        {
            foreach (var item in items)
            {
                try
                {
                    check(item);
                }
                catch (ContentException exception)
                {
                    faults.Add(exception.Message);
                }
            }
        }
    }

    internal Asset Load(string key, Type expected)
    {
        key = Catalogue.Keys.GetValueOrDefault(key)?.Key ?? key;
        var type = FolderTypeOf(key) is { } name ? Types.Find(name, typeof(Asset)) : null;
        return ReadAsset(Files.Read(key), type ?? expected, key);
    }

    /// <summary>Reads an asset once, however many copies of a template ask for it.</summary>
    internal Asset ReadAsset(ContentNode node, Type type, string key = "")
    {
        if (!_assets.TryAdd(node, null))
        {
            return _assets[node] ?? throw node.Error($"'{key}' contains itself");
        }

        try
        {
            var asset =
                type == typeof(Template)
                    ? new Template(ObjectDescription.Of(node, Files), this)
                    : (Asset)new ContentReader(this).Create(type, node, key);
            asset.Key = key;
            asset.Source = node;
            return _assets[node] = asset;
        }
        catch
        {
            _assets.Remove(node);
            throw;
        }
    }

    private static string? FolderTypeOf(string key) => FolderTypes.GetValueOrDefault(key.Split('/')[0]);

    private T ReadOptional<T>(string key)
        where T : new() => Files.Exists(key) ? new ContentReader(this).Read<T>(Files.Read(key)) : new T();
}
