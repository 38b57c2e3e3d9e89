namespace Core.Assets;

/// <summary>Loads each asset once and shares it until it is released; one of the wrong type comes back null.</summary>
public interface IAssetProvider
{
    Task InitializeAsync();

    Task<TAsset> Load<TAsset>(AssetReference assetReference)
        where TAsset : class;

    Task<TAsset> Load<TAsset>(string key)
        where TAsset : class;

    /// <summary>Loads within the calling frame.</summary>
    TAsset ForceLoad<TAsset>(string key)
        where TAsset : class;

    /// <summary>Loads within the calling frame.</summary>
    TAsset ForceLoad<TAsset>(AssetReference assetReference)
        where TAsset : class;

    Task<List<string>> GetAssetsListByLabel<TAsset>(string label);

    /// <summary>The keys under a label; without a type, those of every type.</summary>
    Task<List<string>> GetAssetsListByLabel(string label, Type? type = null);

    Task<TAsset[]> LoadAll<TAsset>(IEnumerable<string> keys)
        where TAsset : class;

    Task WarmupAssetsByLabel(string label);

    Task ReleaseAssetsByLabel(string label);

    /// <summary>Releases everything that has been loaded.</summary>
    void Cleanup();

    Task<TAsset[]> LoadAll<TAsset>(string assetLabel)
        where TAsset : class;
}
