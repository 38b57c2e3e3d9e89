/*
 * Starts all children at once and counts their completions, while a routine compares the count
 * with the number of children each frame. Show and hide share the counter and the routine handle,
 * so a new run replaces the wait of the last. The immediate variants pass straight to the children
 * without waiting.
 */
using Core.Helpers;
using Quarn.UUtils.Extensions;

namespace Quarn.Displayers;

/// <summary>Runs several displayers together and completes when all of them have.</summary>
public sealed class GroupDisplayer : StandardDisplayer
{
    [Serialized]
    private Transform _content = null!;

    [Serialized]
    private BaseDisplayer[] _childDisplayers = [];

    private int _completedDisplayers;
    private Routine? _waitRoutine;

    public override void Hide()
    {
        base.Hide();
        // The wait starts before the children because its first step zeroes the count; a child
        // that completes within its own call would otherwise be counted and then wiped.
        this.SetRoutine(ref _waitRoutine, WaitForChildren(CompleteHide));
        Array.ForEach(_childDisplayers, child => child.Hide());
    }

    public override void Show()
    {
        base.Show();
        _content.SetActive();
        this.SetRoutine(ref _waitRoutine, WaitForChildren(RaiseOnShowCompleted));
        Array.ForEach(_childDisplayers, child => child.Show());
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        Array.ForEach(_childDisplayers, child => child.HideImmediate());
        _content.SetInactive();
    }

    public override void ShowImmediate()
    {
        Array.ForEach(_childDisplayers, child => child.ShowImmediate());
        _content.SetActive();
        base.ShowImmediate();
    }

    protected override void SetUp()
    {
        foreach (var child in _childDisplayers)
        {
            child.Initialize();
            // Subscribing twice would count double: three children finishing in separate frames
            // would give 2, 4, 6 and never match 3.
            child.OnShowCompleted += CountCompletion;
            child.OnHideCompleted += CountCompletion;
        }
    }

    private void CountCompletion() => _completedDisplayers++;

    private void CompleteHide()
    {
        _content.SetInactive();
        RaiseOnHideCompleted();
    }

    private IEnumerator<Pause> WaitForChildren(Action completed)
    {
        _completedDisplayers = 0;
        // The pause comes before the test, so even an empty group completes a frame later.
        do
        {
            yield return Pause.NextFrame;
        } while (_completedDisplayers != _childDisplayers.Length);

        completed();
    }
}
