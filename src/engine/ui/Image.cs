using Engine.Tweening;

namespace Engine.UI;

/// <summary>A tinted sprite, or a plain block of colour when it has none.</summary>
public sealed class Image : Graphic
{
    [Serialized]
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the sprite keeps its proportions, centred in the rectangle.</summary>
    [Serialized]
    public bool KeepsAspect { get; set; }

    /// <summary>How much larger than it was drawn a sliced sprite's border is shown.</summary>
    [Serialized]
    public float SliceScale { get; private set; } = 1;

    /// <summary>The share shown, 0 to 1, from the left. A sliced sprite shrinks and keeps its ends; any other is cut.</summary>
    [Serialized]
    public float FillAmount
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public Tween TweenAlpha(float to, float seconds) =>
        Tween.Value(() => Color.A, value => Color = Color with { A = value }, to, seconds).BoundTo(this);

    public Tween TweenFill(float to, float seconds) =>
        Tween.Value(() => FillAmount, value => FillAmount = value, to, seconds).BoundTo(this);
}
