using Core.Effects;
using Engine.UI;
using Quarn.Behaviours;

namespace LevelUI;

/// <summary>One resource's icon and paid count on a storage's sign.</summary>
public sealed class StorageCellUI : Component
{
    [Serialized]
    private Image _iconImage = null!;

    [Serialized]
    private Label _resourcesCountText = null!;

    /// <summary>The text, with {0} for the count and {1} for the capacity.</summary>
    [Serialized]
    private string _format = "{0}/{1}";

    [Serialized]
    public ImageFlicker Flicker { get; private set; } = null!;

    [Serialized]
    public Bouncer Bouncer { get; private set; } = null!;

    public Transform IconTransform => _iconImage.Transform;

    public void Initialize()
    {
        Bouncer.Initialize();
        SetCount(0, 0);
    }

    public void SetCount(int count, int capacity) => _resourcesCountText.Text = string.Format(_format, count, capacity);

    public void SetIcon(Sprite sprite) => _iconImage.Sprite = sprite;
}
