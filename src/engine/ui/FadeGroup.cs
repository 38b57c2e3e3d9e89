using Engine.Tweening;

namespace Engine.UI;

/// <summary>Fades its object and everything below it as one; what has faded away cannot be pressed.</summary>
public sealed class FadeGroup : Component
{
    /// <summary>From 0, unseen, to 1.</summary>
    [Serialized]
    public float Alpha { get; set; } = 1;

    public Tween TweenAlpha(float to, float seconds) =>
        Tween.Value(() => Alpha, value => Alpha = value, to, seconds).BoundTo(this);
}
