namespace Engine.Content;

/// <summary>Names a folder of the content that is known to exist.</summary>
internal sealed record FolderReference(string Path);
