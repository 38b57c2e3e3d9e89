using Engine.UI;
using Quarn.Displayers;

namespace Quests.UI;

/// <summary>The panel that shows the current quest's icon, ducking out of sight to change it.</summary>
public sealed class QuestUI : Component
{
    [Serialized]
    private Image _questImage = null!;

    /// <summary>The icon to come back with once the panel is out of sight; null to stay away.</summary>
    private Sprite? _questIcon;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    /// <summary>The icon on show, or null while the panel is hidden.</summary>
    public Sprite? ShownIcon => Displayer.IsHidden ? null : _questImage.Sprite;

    public void Initialize()
    {
        Displayer.Initialize();
        Displayer.OnHideCompleted += SetQuestIcon;
    }

    public void SetQuest(Sprite icon)
    {
        _questIcon = icon;
        Displayer.Hide();
    }

    /// <summary>Hides the panel, and drops an icon that was still waiting its turn.</summary>
    public void Hide()
    {
        _questIcon = null;
        Displayer.Hide();
    }

    private void SetQuestIcon()
    {
        if (_questIcon is null)
        {
            return;
        }

        _questImage.Sprite = _questIcon;
        _questIcon = null;
        Displayer.Show();
    }
}
