using Engine.Input;
using Engine.UI;

namespace Engine.DebugConsole;

/// <summary>Shows one option in the console.</summary>
public abstract class OptionWidget : Component
{
    [Serialized]
    private Label _title = null!;

    /// <param name="option">Of the kind that this widget shows.</param>
    /// <param name="used">Called after the widget has changed something, since other values may depend on it.</param>
    internal virtual void Bind(Option option, Action used) => _title.Text = option.Name;

    internal virtual void ShowValue() { }

    internal virtual void ReadKeys(Controls controls) { }
}
