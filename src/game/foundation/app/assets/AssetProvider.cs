/*
 * Loads assets through the asset store and keeps their handles in one dictionary, so repeated
 * requests for a key share a load. Load and ForceLoad both go through LoadAssetInternal and differ
 * in awaiting the handle or blocking on it. The label methods ask the store for the keys first,
 * then work key by key.
 */
using Engine.Assets;

namespace Core.Assets;

/// <summary>Keeps one handle of the asset store per key, whatever became of its load.</summary>
public sealed class AssetProvider : IAssetProvider
{
    private readonly Dictionary<string, AssetHandle> assetRequests = [];

    public Task InitializeAsync() => AssetStore.Current.InitializeAsync();

    public Task<TAsset> Load<TAsset>(AssetReference assetReference)
        where TAsset : class => Load<TAsset>(assetReference.Key);

    public async Task<TAsset> Load<TAsset>(string key)
        where TAsset : class => (await LoadAssetInternal(key).Task as TAsset)!;

    public TAsset ForceLoad<TAsset>(string key)
        where TAsset : class => (LoadAssetInternal(key).WaitForResult() as TAsset)!;

    public TAsset ForceLoad<TAsset>(AssetReference assetReference)
        where TAsset : class => ForceLoad<TAsset>(assetReference.Key);

    public Task<List<string>> GetAssetsListByLabel<TAsset>(string label) => GetAssetsListByLabel(label, typeof(TAsset));

    public async Task<List<string>> GetAssetsListByLabel(string label, Type? type = null) =>
        [.. await AssetStore.Current.ListKeys(label, type)];

    public Task<TAsset[]> LoadAll<TAsset>(IEnumerable<string> keys)
        where TAsset : class => Task.WhenAll(keys.Select(Load<TAsset>));

    public async Task<TAsset[]> LoadAll<TAsset>(string assetLabel)
        where TAsset : class => await LoadAll<TAsset>(await GetAssetsListByLabel(assetLabel));

    /// <summary>
    /// Asking for object lets assets of differing types under one label load together; the results
    /// are dropped, but the handles stay in the dictionary.
    /// </summary>
    public Task WarmupAssetsByLabel(string label) => LoadAll<object>(label);

    public async Task ReleaseAssetsByLabel(string label)
    {
        foreach (var key in await GetAssetsListByLabel(label))
        {
            // Keys under the label that were not requested have no handle and are passed over.
            if (assetRequests.Remove(key, out var handle))
            {
                AssetStore.Current.Release(handle);
            }
        }
    }

    public void Cleanup()
    {
        foreach (var handle in assetRequests.Values)
        {
            AssetStore.Current.Release(handle);
        }

        assetRequests.Clear();
    }

    private AssetHandle LoadAssetInternal(string key)
    {
        if (!assetRequests.TryGetValue(key, out var handle))
        {
            handle = AssetStore.Current.Load(key);
            // Stored before the load has finished, so a second request made meanwhile gets this
            // same handle.
            assetRequests.Add(key, handle);
        }

        return handle;
    }
}
