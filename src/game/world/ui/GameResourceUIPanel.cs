/*
 * Writes a resource's count and icon into one panel, and leaves it to the panel's owner to show or
 * hide it through the displayer.
 */
using Engine.UI;
using Quarn.Displayers;

namespace LevelUI;

/// <summary>One resource's icon and count in the inventory strip.</summary>
public sealed class GameResourceUIPanel : Component
{
    [Serialized]
    private Image _iconImage = null!;

    [Serialized]
    private Label _resourcesCountText = null!;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    public void Initialize()
    {
        // Replaces the template's text until a real count arrives.
        SetCount(0);
        Displayer.Initialize();
    }

    public void SetCount(int count) => _resourcesCountText.Text = count.ToString();

    public void SetIcon(Sprite sprite) => _iconImage.Sprite = sprite;
}
