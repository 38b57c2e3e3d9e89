using Engine.Tweening;
using Engine.UI;

namespace Characters;

/// <summary>A bar whose front jumps to the new health while its back trails behind to show what was lost.</summary>
public sealed class HealthBar : Component
{
    [Serialized]
    private Image _forwardFillImage = null!;

    [Serialized]
    private Image _backgroundFillImage = null!;

    /// <summary>Seconds that the back takes to catch up.</summary>
    [Serialized]
    private float _fillDuration;

    /// <summary>Seconds before the back starts to move.</summary>
    [Serialized]
    private float _fillDelay;

    private Tween? _fillTween;

    public void SetProgress(float progress)
    {
        _fillTween?.Kill();
        _forwardFillImage.FillAmount = progress;
        _fillTween = _backgroundFillImage.TweenFill(progress, _fillDuration).Delayed(_fillDelay);
    }

    public void SetProgressImmediate(float progress)
    {
        _forwardFillImage.FillAmount = progress;
        _backgroundFillImage.FillAmount = progress;
    }
}
