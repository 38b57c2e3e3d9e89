namespace Quarn.Displayers;

/// <summary>Shows and hides a piece of content, and reports the start and the end of every change.</summary>
public abstract class BaseDisplayer : Component
{
    public event Action? OnShowStarted;
    public event Action? OnShowCompleted;
    public event Action? OnHideStarted;
    public event Action? OnHideCompleted;

    /// <summary>Whether the last change to complete was a hide.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>Called by the owner before the first show or hide.</summary>
    public abstract void Initialize();

    public virtual void Hide() => RaiseOnHideStarted();

    public virtual void Show() => RaiseOnShowStarted();

    /// <summary>Hides within the call, but does not stop an animation that is running.</summary>
    public virtual void HideImmediate()
    {
        RaiseOnHideStarted();
        RaiseOnHideCompleted();
    }

    /// <summary>Shows within the call, but does not stop an animation that is running.</summary>
    public virtual void ShowImmediate()
    {
        RaiseOnShowStarted();
        RaiseOnShowCompleted();
    }

    protected virtual void RaiseOnShowCompleted()
    {
        IsHidden = false;
        OnShowCompleted?.Invoke();
    }

    protected virtual void RaiseOnHideCompleted()
    {
        IsHidden = true;
        OnHideCompleted?.Invoke();
    }

    protected virtual void RaiseOnShowStarted() => OnShowStarted?.Invoke();

    protected virtual void RaiseOnHideStarted() => OnHideStarted?.Invoke();
}
