using Engine.Rendering;
using Engine.Tweening;

namespace TrainCore.Elements;

/// <summary>A roof or cover that fades away to show what is beneath it.</summary>
public sealed class VisiblePart : Component
{
    private const float HIDDEN_VALUE = 0f;
    private const float SHOWN_VALUE = 1f;

    [Serialized]
    private ModelRenderer _renderer = null!;

    /// <summary>Seconds that a fade takes.</summary>
    [Serialized]
    private float _displayDuration;

    private Tween? _showTween;

    public void Show() => SetRendererValue(SHOWN_VALUE);

    public void Hide() => SetRendererValue(HIDDEN_VALUE);

    public void SetRendererValue(float value)
    {
        _showTween?.Kill();
        _showTween = _renderer.OwnMaterial.TweenAlpha(value, _displayDuration).BoundTo(this);
    }
}
