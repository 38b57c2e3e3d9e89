using Engine.Tweening;

namespace Quarn.Displayers;

/// <summary>A displayer that animates one value of its content, with at most one tween at a time.</summary>
public abstract class TweenDisplayer<TContent> : StandardDisplayer
    where TContent : Component
{
    /// <summary>Seconds of every show and hide, however little of the way is left.</summary>
    [Serialized]
    private float _displayDuration;

    [Serialized]
    private Ease _showEase = Ease.Linear;

    [Serialized]
    private Ease _hideEase = Ease.Linear;

    /// <summary>Whether the content's object is left as it is instead of being switched off and on.</summary>
    [Serialized]
    private bool _dontDisableOnHide;

    private Tween? _tween;

    [Serialized]
    protected TContent Content { get; private set; } = null!;

    public override void Hide()
    {
        base.Hide();
        Animate(shown: false, _hideEase, RaiseOnHideCompleted);
    }

    public override void Show()
    {
        base.Show();
        Animate(shown: true, _showEase, RaiseOnShowCompleted);
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        JumpTo(shown: false);
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        JumpTo(shown: true);
    }

    protected abstract Tween TweenTo(bool shown, float seconds);

    protected abstract void JumpTo(bool shown);

    protected void SwitchContent(bool active)
    {
        if (!_dontDisableOnHide)
        {
            Content.SceneObject.Active = active;
        }
    }

    /// <summary>Keeps the content's object on from the start of each show to the end of the next hide.</summary>
    protected void SwitchContentWithEvents()
    {
        OnHideCompleted += () => SwitchContent(false);
        OnShowStarted += () => SwitchContent(true);
    }

    private void Animate(bool shown, Ease ease, Action completed)
    {
        _tween?.Kill();
        _tween = TweenTo(shown, _displayDuration).Eased(ease).BoundTo(Content.SceneObject).WhenCompleted(completed);
    }
}
