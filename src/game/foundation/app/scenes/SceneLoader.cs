using Engine.Assets;

namespace Core.SceneLoading;

/// <summary>Loads a scene, activates it and gives it a moment to settle.</summary>
public sealed class SceneLoader : ISceneLoader
{
    private const float SETTLE_SECONDS = 0.1f;

    public ILoadingProgressReporter LoadingProgressReporter { get; } = new LoadingProgressReporter();

    public async Task LoadScene(string sceneKey)
    {
        LoadingProgressReporter.Reset();
        var scene = await AssetStore.Current.LoadScene(sceneKey, LoadingProgressReporter);
        await scene.Activate();
        await Wait.Seconds(SETTLE_SECONDS, App.Lifetime);
    }
}
