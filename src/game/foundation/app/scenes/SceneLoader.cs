using Engine.Assets;

namespace Core.SceneLoading;

/// <summary>Loads a scene, activates it and gives it a moment to settle.</summary>
public sealed class SceneLoader : ISceneLoader
{
    private const float SETTLE_SECONDS = 0.1f;

    public ILoadingProgressReporter LoadingProgressReporter { get; } = new LoadingProgressReporter();

    public bool IsLoading { get; private set; }

    public async Task LoadScene(string sceneKey)
    {
        IsLoading = true;
        try
        {
            LoadingProgressReporter.Reset();
            var scene = await AssetStore.Current.LoadScene(sceneKey, LoadingProgressReporter);
            await scene.Activate();
            await Wait.Seconds(SETTLE_SECONDS, App.Lifetime);
        }
        finally
        {
            IsLoading = false;
        }
    }
}
