namespace Engine.Content;

/// <summary>A fault in the content, told in one line that names its place.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(string file, long line, string message)
        : this($"{file}:{line}: {message}") { }
}
