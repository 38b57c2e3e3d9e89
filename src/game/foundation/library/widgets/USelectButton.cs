/*
 * Ties a button to a value and reports both when it is clicked. Subclasses name themselves as
 * TButton, so that listeners receive the concrete button type. Initialize must come first, and
 * once only, since each call subscribes to the click again.
 */
using Engine.UI;
using Quarn.Displayers;

namespace Quarn.Widgets;

/// <summary>A button that stands for one value among several.</summary>
public abstract class USelectButton<TSelectable, TButton> : Component
    where TButton : USelectButton<TSelectable, TButton>
{
    [Serialized]
    private Button _button = null!;

    public event Action<TSelectable, TButton>? OnSelected;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    public TSelectable Selectable { get; private set; } = default!;

    public void Initialize(TSelectable selectable)
    {
        // Set before the hooks run, so that OnInitialized and Refresh can read it.
        Selectable = selectable;
        _button.Clicked += OnClick;
        Displayer.Initialize();
        OnInitialized();
        Refresh();
    }

    public virtual void Refresh() { }

    public virtual void ToggleSelected(bool selected) { }

    protected virtual void OnInitialized() { }

    /// <summary>
    /// The constraint does not force a subclass to name itself as TButton; one that names an
    /// unrelated sibling fails at this cast, on a click with a listener.
    /// </summary>
    private void OnClick() => OnSelected?.Invoke(Selectable, (TButton)this);
}
