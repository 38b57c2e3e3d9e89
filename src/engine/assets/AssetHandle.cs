namespace Engine.Assets;

/// <summary>One request for an asset. It completes in the next frame, or sooner for a caller who cannot wait.</summary>
public sealed class AssetHandle
{
    private readonly TaskCompletionSource<object> _completion = new();

    internal AssetHandle(string key)
    {
        Key = key;
        Ticks.After(0, App.Lifetime).Subscribe(_ => Complete());
    }

    public string Key { get; }

    public Task<object> Task => _completion.Task;

    /// <summary>Finishes the load within the call.</summary>
    public object WaitForResult()
    {
        Complete();
        return Task.GetAwaiter().GetResult();
    }

    private void Complete()
    {
        if (Task.IsCompleted)
        {
            return;
        }

        try
        {
            _completion.SetResult(ContentLibrary.Current.Load<Asset>(Key));
        }
        catch (Exception exception)
        {
            _completion.SetException(exception);
        }
    }
}
