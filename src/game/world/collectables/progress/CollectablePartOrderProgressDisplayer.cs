/*
 * Turns progress into a count of pieces and shows that many from the front of the array, hiding
 * the rest.
 */
namespace GameResources.Collectables;

/// <summary>Shows a collectable as a heap of pieces, of which the last go first.</summary>
public sealed class CollectablePartOrderProgressDisplayer : Component, ICollectableProgressDisplayer
{
    [Serialized]
    private ResourceCollectablePart[] _progressParts = [];

    public void Initialize()
    {
        foreach (var part in _progressParts)
        {
            part.Initialize();
        }
    }

    public void SetProgress(float progress)
    {
        // The cast rounds down: with 5 pieces, 0.79 gives 3.95 and so shows 3, and the last piece
        // needs a full 1.
        var shownCount = (int)(Scalar.Clamp01(progress) * _progressParts.Length);
        for (var i = 0; i < _progressParts.Length; i++)
        {
            if (i < shownCount)
            {
                _progressParts[i].Show();
            }
            else
            {
                _progressParts[i].Hide();
            }
        }
    }
}
