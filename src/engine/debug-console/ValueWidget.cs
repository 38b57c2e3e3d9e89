/*
 * Copies the option's text to a label at each ShowValue, which needs Bind first.
 */
using Engine.UI;

namespace Engine.DebugConsole;

/// <summary>Shows a value that cannot be edited.</summary>
public sealed class ValueWidget : OptionWidget
{
    [Serialized]
    private Label _value = null!;

    private ValueOption _option = null!;

    /// <summary>
    /// Nothing here changes the value, so used is never called.
    /// </summary>
    internal override void Bind(Option option, Action used)
    {
        base.Bind(option, used);
        _option = (ValueOption)option;
    }

    internal override void ShowValue() => _value.Text = _option.Text;
}
