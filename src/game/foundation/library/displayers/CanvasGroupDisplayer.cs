/*
 * Fades by alpha and keeps the content switched on for the whole fade: on before a show begins,
 * off only once a hide has completed.
 */
using Engine.Tweening;
using Engine.UI;

namespace Quarn.Displayers;

/// <summary>Fades an interface element in and out, whatever the time scale.</summary>
public sealed class CanvasGroupDisplayer : TweenDisplayer<UIRect>
{
    [Serialized]
    private FadeGroup _canvasGroup = null!;

    public override void Show()
    {
        SwitchContent(true);
        base.Show();
    }

    protected override void RaiseOnHideCompleted()
    {
        base.RaiseOnHideCompleted();
        SwitchContent(false);
    }

    protected override Tween TweenTo(bool shown, float seconds) =>
        _canvasGroup.TweenAlpha(AlphaWhen(shown), seconds).Unscaled();

    protected override void JumpTo(bool shown)
    {
        // Alpha moves with the switch, so a fade that follows a jump to hidden starts from 0.
        _canvasGroup.Alpha = AlphaWhen(shown);
        SwitchContent(shown);
    }

    private static float AlphaWhen(bool shown) => shown ? 1 : 0;
}
