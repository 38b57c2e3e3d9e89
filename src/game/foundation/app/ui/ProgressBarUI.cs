using Engine.Tweening;
using Engine.UI;

namespace Core.UI;

/// <summary>A bar that fills from 0 to 1.</summary>
public sealed class ProgressBarUI : Component
{
    [Serialized]
    private Image _fillImage = null!;

    /// <summary>Seconds of one animated fill, however far it goes.</summary>
    [Serialized]
    private float _fillDuration;

    [Serialized]
    private Ease _fillEase;

    private Tween? _fillTween;

    /// <summary>Completes when the fill has arrived or another has cut it short.</summary>
    public Task SetProgress(float progress)
    {
        _fillTween?.Kill();
        var fill = _fillImage.TweenFill(progress, _fillDuration).Eased(_fillEase).BoundTo(SceneObject);
        _fillTween = fill;
        return Wait.Until(() => !fill.IsRunning, this);
    }

    public void SetProgressImmediate(float progress)
    {
        _fillTween?.Kill();
        _fillImage.FillAmount = progress;
    }

    public void ResetProgress() => SetProgressImmediate(0);
}
