namespace Engine.Content;

/// <summary>Names an asset that is known to exist, without loading it.</summary>
public sealed record AssetReference(string Key);
