using Engine.UI;

namespace Quarn.Widgets;

/// <summary>A row of icons that light one by one, and start over with a new sprite at each tier.</summary>
public sealed class StageProgressBar : Component
{
    [Serialized]
    private Image[] _tierIcons = [];

    /// <summary>The lit sprite of each tier, the first tier at index 1.</summary>
    [Serialized]
    private Sprite[] _activeImages = [];

    [Serialized]
    private Sprite _inactiveImage = null!;

    public int StagesCount => _tierIcons.Length;

    public int MaxStagesCount => StagesCount * (_activeImages.Length - 1);

    public void SetStage(int stage)
    {
        var (tier, lastLit) = Math.DivRem(Math.Clamp(stage, 0, MaxStagesCount) - 1, StagesCount);
        for (var i = 0; i < StagesCount; i++)
        {
            _tierIcons[i].Sprite = i <= lastLit ? _activeImages[tier + 1] : _inactiveImage;
        }
    }
}
