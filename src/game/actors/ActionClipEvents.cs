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

    public void CleanUp()
    {
        if (_wired is null)
        {
            return;
        }

        _wired.Remove(StartEvent, RaiseOnActionStart);
        _wired.Remove(ActionEvent, RaiseOnAction);
        _wired.Ended -= RaiseOnActionComplete;
        _wired = null;
    }

    /// <summary>Listens to this clip in place of the last; it must carry both named events.</summary>
    protected void Wire(Clip clip)
    {
        CleanUp();
        _wired = _animationPlayer.EventsOf(clip);
        _wired.Set(StartEvent, RaiseOnActionStart);
        _wired.Set(ActionEvent, RaiseOnAction);
        _wired.Ended += RaiseOnActionComplete;
    }

    private void RaiseOnActionStart() => OnActionStart?.Invoke();

    private void RaiseOnAction() => OnAction?.Invoke();

    private void RaiseOnActionComplete() => OnActionComplete?.Invoke();
}
