using Quarn.Displayers;

namespace Interactions;

/// <summary>Shows a window in the world while someone stands in its area.</summary>
public sealed class WindowDisplayTrigger : Component
{
    [Serialized]
    private BaseDisplayer _displayer = null!;

    [Serialized]
    private TriggerArea _triggerArea = null!;

    public void Initialize()
    {
        _displayer.Initialize();
        _triggerArea.OnEnter += _ => Show();
        _triggerArea.OnExit += _ => Hide();
    }

    public void Show() => _displayer.Show();

    public void Hide() => _displayer.Hide();
}
