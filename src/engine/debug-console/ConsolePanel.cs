/*
 * Builds one widget for each option when the console opens, then keeps the shown values current.
 * List groups the options by category, and ListInRows copies the widget template that suits each
 * option and fills rows by width. Each widget gets ShowValues as its callback, so a change made
 * through one refreshes them all.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.DebugConsole;

/// <summary>The open console: a heading for each category, and under it that category's options in rows.</summary>
public sealed class ConsolePanel : Component
{
    private readonly List<OptionWidget> _widgets = [];

    [Serialized]
    private UIRect _list = null!;

    [Serialized]
    private Button _closeButton = null!;

    [Serialized]
    private Template<Label> _heading;

    [Serialized]
    private Template<RowLayout> _row;

    [Serialized]
    private Template<OptionWidget> _action;

    [Serialized]
    private Template<OptionWidget> _value;

    [Serialized]
    private Template<OptionWidget> _number;

    internal void List(IEnumerable<Option> options, Action close)
    {
        _closeButton.Clicked += close;
        // Groups keep the order in which categories first appear, so the caller's sorting decides
        // the headings' order.
        foreach (var category in options.GroupBy(option => option.Category))
        {
            _heading.Copy(_list.Transform).Text = category.Key;
            ListInRows(category);
        }

        // Bind fills in titles but no values, so they need this first pass.
        ShowValues();
    }

    internal void ShowValues()
    {
        foreach (var widget in _widgets)
        {
            widget.ShowValue();
        }
    }

    internal void ReadKeys(Controls controls)
    {
        foreach (var widget in _widgets)
        {
            widget.ReadKeys(controls);
        }
    }

    private void ListInRows(IEnumerable<Option> options)
    {
        RowLayout? row = null;
        var room = 0f;
        foreach (var option in options)
        {
            var widget = TemplateFor(option).Copy();
            widget.Bind(option, ShowValues);
            _widgets.Add(widget);

            var width = widget.Get<UIRect>().Area.Width;
            // With a row of 100, spacing 10 and widgets of 45, room goes 100, 45, -10, so the
            // third widget starts a new row. A widget wider than a whole row still gets one.
            if (row is null || width > room)
            {
                row = _row.Copy(_list.Transform);
                room = row.Get<UIRect>().Area.Width;
            }

            widget.Transform.SetParent(row.Transform, keepWorldPose: false);
            room -= width + row.Spacing;
        }
    }

    private Template<OptionWidget> TemplateFor(Option option) =>
        option switch
        {
            ActionOption => _action,
            NumberOption => _number,
            _ => _value,
        };
}
