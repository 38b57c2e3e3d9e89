using Engine.Animation;

namespace Characters;

/// <summary>Reports the start, the hit and the end of whichever swing clip is wired to it.</summary>
public abstract class ActionClipEvents(AnimationPlayer animationPlayer)
{
    public const string StartEvent = "Start";
    public const string ActionEvent = "Action";

    private readonly AnimationPlayer _animationPlayer = animationPlayer;
    private ClipEvents? _wired;

    public event Action? OnActionStart;
    public event Action? OnAction;
    public event Action? OnActionComplete;

    public void CleanUp() => UnSubscribeFromAction();

    /// <summary>Listens to this clip in place of the last; it must carry both named events.</summary>
    protected void SubscribeToAction(Clip clip)
    {
        UnSubscribeFromAction();
        _wired = _animationPlayer.EventsOf(clip);
        _wired.Set(StartEvent, StartAction);
        _wired.Set(ActionEvent, Action);
        _wired.Ended += CompleteAction;
    }

    private void UnSubscribeFromAction()
    {
        if (_wired is null)
        {
            return;
        }

        _wired.Remove(StartEvent, StartAction);
        _wired.Remove(ActionEvent, Action);
        _wired.Ended -= CompleteAction;
        _wired = null;
    }

    private void StartAction() => OnActionStart?.Invoke();

    private void Action() => OnAction?.Invoke();

    private void CompleteAction() => OnActionComplete?.Invoke();
}
