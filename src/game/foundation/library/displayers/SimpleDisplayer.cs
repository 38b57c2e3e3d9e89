/*
 * Completes each show or hide within the call itself, so an owner that waits for the completion
 * must subscribe before calling.
 */
using Core.Helpers;

namespace Quarn.Displayers;

/// <summary>Switches its content on and off without any animation.</summary>
public sealed class SimpleDisplayer : StandardDisplayer
{
    [Serialized]
    private Transform _content = null!;

    public override void Hide()
    {
        base.Hide();
        // The switch comes before the event, so listeners find the content already off.
        _content.SetInactive();
        RaiseOnHideCompleted();
    }

    public override void Show()
    {
        base.Show();
        _content.SetActive();
        RaiseOnShowCompleted();
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        _content.SetInactive();
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        _content.SetActive();
    }
}
