namespace Tutorials;

/// <summary>One step of the tutorial, kept alive only by its subscriptions.</summary>
public abstract class Tutorial
{
    public event Action? OnCompleted;

    public abstract void Start();

    public abstract void Stop();

    protected virtual void CompleteTutorial() => OnCompleted?.Invoke();
}
