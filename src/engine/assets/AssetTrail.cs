namespace Engine.Assets;

/// <summary>The assets that a file names, directly or through others, each listed after those that it needs.</summary>
internal sealed class AssetTrail
{
    private readonly HashSet<string> _seen = [];
    private readonly ContentFiles _files;

    public AssetTrail(ContentLibrary library, string key)
    {
        _files = library.Files;
        Visit(key, isAsset: true);
    }

    public List<string> Keys { get; } = [];

    private void Visit(string key, bool isAsset)
    {
        if (_seen.Add(key))
        {
            Follow(_files.Read(key));
            if (isAsset)
            {
                Keys.Add(key);
            }
        }
    }

    private void Follow(ContentNode node, bool isAsset = true)
    {
        if (node.IsList)
        {
            foreach (var item in node.Items)
            {
                Follow(item);
            }
        }
        else if (node.IsMap)
        {
            foreach (var (field, value) in node.Entries)
            {
                // A file that another starts from may be incomplete on its own.
                Follow(value, isAsset: field != "from");
            }
        }
        else if (node.IsScalar && node.Text.Contains('/') && _files.Exists(node.Text))
        {
            Visit(node.Text, isAsset);
        }
    }
}
