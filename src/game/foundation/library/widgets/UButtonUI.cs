using Engine.UI;
using Quarn.Displayers;

namespace Quarn.Widgets;

/// <summary>A button that takes clicks only from the end of its show to the start of its hide.</summary>
public class UButtonUI : Component
{
    [Serialized]
    private Button _button = null!;

    private bool _initialized;

    public event Action? OnClicked;

    /// <summary>Shows and hides the button; one that is always there has none.</summary>
    [Serialized]
    public BaseDisplayer? Displayer { get; private set; }

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _button.Clicked += PerformClick;
        if (Displayer is not null)
        {
            Displayer.OnShowCompleted += SetInteractable;
            Displayer.OnHideStarted += SetNotInteractable;
            Displayer.Initialize();
        }

        OnInitialized();
    }

    public virtual void SetInteractable() => _button.IsInteractable = true;

    public virtual void SetNotInteractable() => _button.IsInteractable = false;

    public virtual void PerformClick() => OnClicked?.Invoke();

    protected virtual void OnInitialized() { }
}
