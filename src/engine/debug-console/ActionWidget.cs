/*
 * A click runs the option's method, then the callback that refreshes the panel.
 */
using Engine.UI;

namespace Engine.DebugConsole;

/// <summary>The button that runs an action.</summary>
public sealed class ActionWidget : OptionWidget
{
    [Serialized]
    private Button _button = null!;

    internal override void Bind(Option option, Action used)
    {
        base.Bind(option, used);
        _button.Clicked += ((ActionOption)option).Run;
        // Subscribed after Run so the refresh follows the action.
        _button.Clicked += used;
    }
}
