/*
 * Sets up the button and its displayer, and passes each click on through OnClick.
 */
using Quarn.Displayers;
using Quarn.Widgets;

namespace Characters.NPC;

/// <summary>The hire button above a waiting worker.</summary>
public sealed class HireUI : Component
{
    [Serialized]
    private UButtonUI _button = null!;

    public event Action? OnClick;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    public UButtonUI Button => _button;

    public void Initialize()
    {
        _button.Initialize();
        Displayer.Initialize();
        // Initialize should run once, as a second subscription would raise OnClick twice for each
        // click.
        _button.OnClicked += RaiseOnClick;
    }

    private void RaiseOnClick() => OnClick?.Invoke();
}
