using Engine.Tweening;

namespace Quarn.Displayers;

/// <summary>Grows its content from nothing and shrinks it away, whatever the time scale.</summary>
public abstract class BaseScaleDisplayer<TContent> : TweenDisplayer<TContent>
    where TContent : Component
{
    private Vector3 _startScale;

    protected override void SetUp()
    {
        _startScale = Content.Transform.LocalScale;
        SwitchContentWithEvents();
    }

    protected override Tween TweenTo(bool shown, float seconds) =>
        Content.Transform.TweenScale(shown ? _startScale.X : 0, seconds).Unscaled();

    protected override void JumpTo(bool shown) => Content.Transform.LocalScale = shown ? _startScale : Vector3.Zero;
}
