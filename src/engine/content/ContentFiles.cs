namespace Engine.Content;

/// <summary>The YAML files below the content folder, each known by its path without the extension and parsed once.</summary>
internal sealed class ContentFiles(string folder)
{
    private const string Extension = ".yaml";

    private readonly Dictionary<string, ContentNode> _parsed = [];
    private readonly HashSet<string> _inheriting = [];

    /// <summary>The keys that some file has named as its starting point.</summary>
    public HashSet<string> Bases { get; } = [];

    public bool Exists(string key) => _parsed.ContainsKey(key) || File.Exists(PathOf(key));

    /// <summary>The keys in a folder and all folders below it, in alphabetical order.</summary>
    public string[] KeysIn(string subfolder)
    {
        var path = Path.Combine(folder, subfolder);
        var files = Directory.Exists(path)
            ? Directory.GetFiles(path, "*" + Extension, SearchOption.AllDirectories)
            : [];
        return
        [
            .. files
                .Select(file => Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    public ContentNode Read(string key)
    {
        if (!_parsed.TryGetValue(key, out var node))
        {
            var text = Exists(key)
                ? File.ReadAllText(PathOf(key))
                : throw new ContentException($"There is no content file '{key}{Extension}'.");
            _parsed[key] = node = YamlFile.Parse(key + Extension, text);
        }

        return node;
    }

    /// <summary>The key that a node names, which must be that of a file.</summary>
    public string KeyAt(ContentNode node) =>
        Exists(node.Text) ? node.Text : throw node.Error($"there is no content file '{node.Text}{Extension}'");

    public string FolderAt(ContentNode node) =>
        Directory.Exists(Path.Combine(folder, node.Text))
            ? node.Text
            : throw node.Error($"there is no content folder '{node.Text}'");

    /// <summary>Hands the file that a <c>from</c> names to <paramref name="expand"/>, and refuses a circle of them.</summary>
    public T Inherit<T>(ContentNode from, Func<ContentNode, T> expand)
    {
        var key = KeyAt(from);
        Bases.Add(key);
        if (!_inheriting.Add(key))
        {
            throw from.Error($"'{key}' is built from itself");
        }

        try
        {
            return expand(Read(key));
        }
        finally
        {
            _inheriting.Remove(key);
        }
    }

    /// <summary>A map laid over the file that its <c>from</c> names, if it has one.</summary>
    public ContentNode WithBase(ContentNode node) =>
        node.Find("from") is { } from ? node.Without("from").Over(Inherit(from, WithBase)) : node;

    private string PathOf(string key) => Path.Combine(folder, key + Extension);
}
