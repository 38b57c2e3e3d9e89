namespace Core.SceneLoading;

/// <summary>Passes on a load's progress in steps large enough to see.</summary>
public sealed class LoadingProgressReporter : ILoadingProgressReporter
{
    private const float UPDATE_THRESHOLD = 0.01f;

    public event Action<float>? OnProgressUpdated;

    public float Progress { get; private set; }

    public void Report(float progress)
    {
        if (MathF.Abs(Progress - progress) < UPDATE_THRESHOLD)
        {
            return;
        }

        Progress = progress;
        OnProgressUpdated?.Invoke(progress);
    }

    public void Reset() => Progress = 0;
}
