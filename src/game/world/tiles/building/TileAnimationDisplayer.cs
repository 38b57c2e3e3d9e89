/*
 * Tweens the scales of a list of elements in sequence, between zero and the sizes they had when
 * Initialize ran. Show and Hide both go through Animate, which replaces the running sequence and
 * raises the completion event at its end. The immediate forms kill the sequence and write the
 * scales at once.
 */
using Core.Helpers;
using Engine.Tweening;
using Quarn.Displayers;
using Quarn.UUtils.Extensions;

namespace WorldCore.Tiles;

/// <summary>Grows a list of elements to their authored sizes, one after another.</summary>
public sealed class TileAnimationDisplayer : BaseDisplayer
{
    /// <summary>In animation order. The first is on only while a show runs, so make it a throwaway such as dust.</summary>
    [Serialized]
    private Transform[] _elements = [];

    /// <summary>Seconds for each element.</summary>
    [Serialized]
    private float _animateDuration;

    /// <summary>Used for hiding too.</summary>
    [Serialized]
    private Ease _showEase;

    private Vector3[] _startScales = [];
    private Tween? _animateSequence;

    /// <summary>
    /// Has to run while the elements still have their full sizes: after a hide it would record zero
    /// as the size to grow to.
    /// </summary>
    public override void Initialize() => _startScales = [.. _elements.Select(element => element.LocalScale)];

    public override void Show()
    {
        RaiseOnShowStarted();
        Animate(_showEase, RaiseOnShowCompleted, _startScales);
    }

    public override void Hide()
    {
        RaiseOnHideStarted();
        // One entry serves the whole list, because the index is clamped to the array: elements 0,
        // 1 and 2 all read entry 0.
        Animate(_showEase, RaiseOnHideCompleted, [Vector3.Zero]);
    }

    public override void ShowImmediate()
    {
        SetElementsScale(_startScales);
        base.ShowImmediate();
    }

    public override void HideImmediate()
    {
        SetElementsScale([Vector3.Zero]);
        base.HideImmediate();
    }

    protected override void RaiseOnShowStarted()
    {
        base.RaiseOnShowStarted();
        _elements[0].SetActive();
    }

    protected override void RaiseOnShowCompleted()
    {
        _elements[0].SetInactive();
        base.RaiseOnShowCompleted();
    }

    private void Animate(Ease ease, Action callback, Vector3[] scales)
    {
        // Without this the earlier sequence would go on scaling the same elements and still raise
        // its own completion event.
        _animateSequence?.Kill();
        var sequence = new Sequence();
        for (var i = 0; i < _elements.Length; i++)
        {
            sequence.Then(_elements[i].TweenScale(scales[scales.ClampWithSize(i)], _animateDuration).Eased(ease));
        }

        _animateSequence = sequence.BoundTo(this).WhenCompleted(callback);
    }

    private void SetElementsScale(Vector3[] scales)
    {
        _animateSequence?.Kill();
        for (var i = 0; i < _elements.Length; i++)
        {
            _elements[i].LocalScale = scales[scales.ClampWithSize(i)];
        }
    }
}
