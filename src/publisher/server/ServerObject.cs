namespace OVServer.Server;

/// <summary>A document whose keys are mapped, one by one, to the fields that receive their values.</summary>
public abstract class ServerObject
{
    private readonly OrderedDictionary<string, Action<ContentNode, ContentReader>> _mappings = [];

    protected ServerObject() => AddMappings();

    public IEnumerable<string> MappedKeys => _mappings.Keys;

    /// <summary>Takes the values that a document gives; the other fields keep theirs.</summary>
    public void Fill(ContentNode document, ContentReader reader)
    {
        foreach (var (key, value) in document.Entries)
        {
            if (!_mappings.TryGetValue(key, out var receive))
            {
                throw value.Error($"unknown key '{key}'; expected one of {string.Join(", ", MappedKeys)}");
            }

            receive(value, reader);
        }
    }

    protected virtual void AddMappings() { }

    protected void Map<T>(string key, Action<T> assign) =>
        _mappings.Add(key, (node, reader) => assign(reader.Read<T>(node)));
}
