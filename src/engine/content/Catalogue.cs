namespace Engine.Content;

/// <summary>The content's index: where the game begins, and the names by which code asks for things.</summary>
internal sealed class Catalogue
{
    public const string Key = "catalogue";

    /// <summary>The scene that lasts for the whole run.</summary>
    public AssetReference? Application;

    public AssetReference? FirstScene;

    /// <summary>The layers' names, in the order of their numbers.</summary>
    public string[] Layers = ["Default"];

    /// <summary>Short keys for single assets.</summary>
    public Dictionary<string, AssetReference> Keys = [];

    /// <summary>For each label, the folder whose assets carry it.</summary>
    public Dictionary<string, FolderReference> Labels = [];
}
