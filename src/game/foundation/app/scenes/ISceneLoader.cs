namespace Core.SceneLoading;

/// <summary>Replaces the current scene with another.</summary>
public interface ISceneLoader
{
    Task LoadScene(string sceneKey);

    /// <summary>From the start of a load until the loaded scene has settled, when its caller goes on.</summary>
    bool IsLoading { get; }

    ILoadingProgressReporter LoadingProgressReporter { get; }
}
