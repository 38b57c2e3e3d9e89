namespace Engine.Content;

/// <summary>Data that has a file of its own, is read once and is shared by all who name it.</summary>
public abstract class Asset
{
    /// <summary>The file's path below the content folder, without its extension; empty for one written inline or made in code.</summary>
    public string Key { get; internal set; } = "";

    /// <summary>Where the asset was written, for a fault that shows only once it is put to use.</summary>
    internal ContentNode? Source { get; set; }

    public virtual string Name => Key[(Key.LastIndexOf('/') + 1)..];

    public override string ToString() => $"{GetType().Name} {Key}";
}
