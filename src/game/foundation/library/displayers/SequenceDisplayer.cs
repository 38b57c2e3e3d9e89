using Quarn.UUtils.Extensions;

namespace Quarn.Displayers;

/// <summary>Runs several displayers one after another.</summary>
public sealed class SequenceDisplayer : StandardDisplayer
{
    [Serialized]
    private BaseDisplayer[] _displayers = [];

    /// <summary>Whether hiding goes from the last displayer to the first.</summary>
    [Serialized]
    private bool _reverseOnHide = true;

    private BaseDisplayer? _previous;
    private int _currentDisplayerIndex;

    private int FirstToHide => _reverseOnHide ? _displayers.Length - 1 : 0;

    private int HideStep => _reverseOnHide ? -1 : 1;

    public override void Hide()
    {
        base.Hide();
        StopWaiting();
        _currentDisplayerIndex = FirstToHide;
        HideNext();
    }

    public override void Show()
    {
        base.Show();
        StopWaiting();
        _currentDisplayerIndex = 0;
        ShowNext();
    }

    public override void HideImmediate()
    {
        base.HideImmediate();
        for (var i = FirstToHide; _displayers.IndexInRange(i); i += HideStep)
        {
            _displayers[i].HideImmediate();
        }
    }

    public override void ShowImmediate()
    {
        base.ShowImmediate();
        Array.ForEach(_displayers, displayer => displayer.ShowImmediate());
    }

    protected override void SetUp() => Array.ForEach(_displayers, displayer => displayer.Initialize());

    private void ShowNext()
    {
        _previous?.OnShowCompleted -= ShowNext;
        if (Advance(1) is not { } next)
        {
            RaiseOnShowCompleted();
            return;
        }

        next.OnShowCompleted += ShowNext;
        next.Show();
    }

    private void HideNext()
    {
        _previous?.OnHideCompleted -= HideNext;
        if (Advance(HideStep) is not { } next)
        {
            RaiseOnHideCompleted();
            return;
        }

        next.OnHideCompleted += HideNext;
        next.Hide();
    }

    // A step still waiting on a displayer would otherwise go on when that one finishes, from wherever the new run has
    // got to by then.
    private void StopWaiting()
    {
        _previous?.OnShowCompleted -= ShowNext;
        _previous?.OnHideCompleted -= HideNext;
    }

    // The index moves on before the displayer is started, since an instant one calls straight back.
    private BaseDisplayer? Advance(int step)
    {
        if (!_displayers.IndexInRange(_currentDisplayerIndex))
        {
            return null;
        }

        _previous = _displayers[_currentDisplayerIndex];
        _currentDisplayerIndex += step;
        return _previous;
    }
}
