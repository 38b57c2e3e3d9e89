namespace Core.SceneLoading;

/// <summary>Replaces the current scene with another.</summary>
public interface ISceneLoader
{
    Task LoadScene(string sceneKey);

    ILoadingProgressReporter LoadingProgressReporter { get; }
}
