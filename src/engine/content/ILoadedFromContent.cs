namespace Engine.Content;

/// <summary>Something that checks or completes itself once its serialized members are set.</summary>
public interface ILoadedFromContent
{
    /// <summary>An exception thrown here is reported with the file and line that described the value.</summary>
    void OnLoaded();
}
