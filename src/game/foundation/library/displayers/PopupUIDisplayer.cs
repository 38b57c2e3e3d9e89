using Engine.Tweening;
using Engine.UI;

namespace Quarn.Displayers;

/// <summary>Slides an interface element away from where it was laid out, and back.</summary>
public sealed class PopupUIDisplayer : TweenDisplayer<UIRect>
{
    /// <summary>From the shown position to the hidden one, in the parent's layout units.</summary>
    [Serialized]
    private Vector3 _hideDirection = Vector3.UnitY;

    private Vector2 _startPoint;
    private Vector2 _offsetPoint;

    protected override void SetUp()
    {
        _startPoint = Content.AnchoredPosition;
        _offsetPoint = _startPoint + new Vector2(_hideDirection.X, _hideDirection.Y);
        SwitchContentWithEvents();
    }

    protected override Tween TweenTo(bool shown, float seconds) =>
        Content.TweenAnchoredPosition(PointWhen(shown), seconds);

    protected override void JumpTo(bool shown) => Content.AnchoredPosition = PointWhen(shown);

    private Vector2 PointWhen(bool shown) => shown ? _startPoint : _offsetPoint;
}
