namespace Engine.Content;

/// <summary>A scalar, list or map of a content file, with the place where it was written. It never changes.</summary>
public sealed class ContentNode
{
    private readonly string _file;
    private readonly long _line;
    private readonly object? _value;

    /// <param name="value">A string, an array of nodes, an array of entries, or null for nothing.</param>
    internal ContentNode(string file, long line, object? value)
    {
        _file = file;
        _line = line;
        _value = value;
    }

    /// <summary>Whether the value was left out or written as null; it then also reads as an empty map.</summary>
    public bool IsNothing => _value is null;

    public bool IsScalar => _value is string;

    public bool IsList => _value is ContentNode[];

    public bool IsMap => _value is KeyValuePair<string, ContentNode>[];

    public string Text => _value as string ?? throw Error("expected a single value");

    public IReadOnlyList<ContentNode> Items => _value as ContentNode[] ?? throw Error("expected a list");

    public IReadOnlyList<KeyValuePair<string, ContentNode>> Entries =>
        IsNothing ? [] : _value as KeyValuePair<string, ContentNode>[] ?? throw Error("expected keys and values");

    public ContentNode? Find(string key)
    {
        foreach (var (name, value) in _value as KeyValuePair<string, ContentNode>[] ?? [])
        {
            if (name == key)
            {
                return value;
            }
        }

        return null;
    }

    public ContentException Error(string message) => new(_file, _line, message);

    /// <summary>A map like this one, less the given keys.</summary>
    public ContentNode Without(params string[] keys) =>
        new(_file, _line, Entries.Where(entry => !keys.Contains(entry.Key)).ToArray());

    /// <summary>Lays this node over another: maps merge key by key, anything else replaces.</summary>
    internal ContentNode Over(ContentNode? under)
    {
        if (!IsMap || under is not { IsMap: true })
        {
            return this;
        }

        var inherited = under.Entries.Select(entry =>
            KeyValuePair.Create(entry.Key, Find(entry.Key)?.Over(entry.Value) ?? entry.Value)
        );
        var added = Entries.Where(entry => under.Find(entry.Key) is null);
        return new ContentNode(_file, _line, inherited.Concat(added).ToArray());
    }
}
