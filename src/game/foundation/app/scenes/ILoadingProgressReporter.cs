namespace Core.SceneLoading;

/// <summary>Tells how far a scene load has come, from 0 to 1.</summary>
public interface ILoadingProgressReporter : IProgress<float>
{
    float Progress { get; }

    event Action<float> OnProgressUpdated;

    /// <summary>Goes back to 0 without telling anyone.</summary>
    void Reset();
}
