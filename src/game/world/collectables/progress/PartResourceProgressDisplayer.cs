/*
 * Maps progress to one index in the stage array and swaps the visible stage only when that index
 * changes. Initialize has to run first, because it sets the index that SetProgress compares
 * against.
 */
namespace GameResources.Collectables;

/// <summary>Shows a collectable as one of several stages at a time.</summary>
public class PartResourceProgressDisplayer : Component, ICollectableProgressDisplayer
{
    private const int NO_PART = -1;

    /// <summary>The stages, from nearly empty to full.</summary>
    [Serialized]
    private ResourceCollectablePart[] _progressParts = [];

    private int _currentPartIndex;

    public virtual void Initialize()
    {
        foreach (var part in _progressParts)
        {
            part.Initialize();
        }

        // Assumes the full stage is the one showing, so a first progress of 1 changes nothing; an
        // empty array gives -1, which equals NO_PART.
        _currentPartIndex = _progressParts.Length - 1;
    }

    public virtual void SetProgress(float progress)
    {
        // With 4 stages, 1 gives index 3, 0.5 gives 1, and anything below 0.25 gives NO_PART,
        // which hides the current stage and shows none.
        var nextIndex = (int)(Scalar.Clamp01(progress) * _progressParts.Length) - 1;
        if (nextIndex == _currentPartIndex)
        {
            return;
        }

        if (_currentPartIndex != NO_PART)
        {
            _progressParts[_currentPartIndex].Hide();
        }

        _currentPartIndex = nextIndex;
        if (_currentPartIndex != NO_PART)
        {
            _progressParts[_currentPartIndex].Show();
        }
    }
}
