/*
 * Keeps an on or off state, shows it as a sprite and reports it. Clicks and outside callers both
 * go through SetToggle, which stores the value, swaps the sprite and then raises the event.
 */
using Engine.UI;

namespace Quarn.Widgets;

/// <summary>A button that flips between on and off, with a sprite for each.</summary>
public class UToggleUI : Component
{
    [Serialized]
    private Button _button = null!;

    [Serialized]
    private Image _toggleImage = null!;

    [Serialized]
    private Sprite _selectedSprite = null!;

    [Serialized]
    private Sprite _unselectedSprite = null!;

    private bool _initialized;
    private bool _toggled;

    public event Action<bool>? OnToggled;

    public virtual void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _button.Clicked += OnButtonClicked;
        // Applies a value set before initialisation, or off by default, and also raises OnToggled,
        // so listeners already subscribed hear the starting state.
        SetToggle(_toggled);
    }

    public void SetToggle(bool value)
    {
        _toggled = value;
        _toggleImage.Sprite = value ? _selectedSprite : _unselectedSprite;
        // Raised even when the value has not changed, so a listener that calls SetToggle
        // unconditionally would recurse without end.
        OnToggled?.Invoke(value);
    }

    protected virtual void OnButtonClicked() => SetToggle(!_toggled);

    /// <summary>
    /// Covers a toggle that nobody initialised by hand; the flag makes a second call harmless.
    /// </summary>
    protected override void OnFirstFrame() => Initialize();
}
