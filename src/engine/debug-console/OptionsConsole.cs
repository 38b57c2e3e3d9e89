/*
 * Turns public members of registered objects into options by reflection and shows them in a panel
 * that F1 toggles. Register collects the options, and Open hands the panel a sorted snapshot, so
 * an object registered while the panel is open appears only at the next opening. ReadKeys opens or
 * closes the panel, then passes the same input on to it.
 */
using System.ComponentModel;
using System.Reflection;
using Engine.Input;

namespace Engine.DebugConsole;

/// <summary>The debug console behind F1, which lists the public properties and actions of registered objects.</summary>
public sealed class OptionsConsole
{
    private const string PanelKey = "templates/console/panel";
    private const BindingFlags Listed = BindingFlags.Public | BindingFlags.Instance;

    private readonly List<Option> _options = [];
    private ConsolePanel? _panel;

    public static OptionsConsole Current => MainLoop.Current.Service<OptionsConsole>();

    /// <summary>By category, and within one by order.</summary>
    public IReadOnlyList<Option> Options =>
        [.. _options.OrderBy(option => option.Category, StringComparer.Ordinal).ThenBy(option => option.Order)];

    /// <summary>
    /// A panel destroyed other than through Close also counts as closed, so F1 then opens a new
    /// one.
    /// </summary>
    public bool IsOpen => _panel is { IsAlive: true };

    public void Register(object options)
    {
        var type = options.GetType();
        foreach (var property in type.GetProperties(Listed).Where(IsValue))
        {
            _options.Add(
                NumberOption.CanEdit(property)
                    ? new NumberOption(options, property)
                    : new ValueOption(options, property)
            );
        }

        _options.AddRange(type.GetMethods(Listed).Where(IsAction).Select(method => new ActionOption(options, method)));
        if (options is INotifyPropertyChanged announcer)
        {
            // The handler looks up _panel at each event, so it reaches whichever panel is current
            // and does nothing when there is none.
            announcer.PropertyChanged += (_, _) => _panel?.ShowValues();
        }

        MainLoop.Current.Service<InputPass>();
    }

    internal void ReadKeys(Controls controls)
    {
        if (IsOpen && (controls.WasPressed(Key.F1) || controls.WasPressed(Key.Escape)))
        {
            Close();
        }
        else if (controls.WasPressed(Key.F1))
        {
            Open();
        }

        // Comes after the toggle, so a panel just closed gets no keys.
        _panel?.ReadKeys(controls);
    }

    private static bool IsValue(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0;

    /// <summary>
    /// Lets through only methods that fit the parameterless Action delegate that ActionOption
    /// creates.
    /// </summary>
    private static bool IsAction(MethodInfo method) =>
        method is { IsSpecialName: false, IsGenericMethod: false }
        && method.ReturnType == typeof(void)
        && method.GetParameters().Length == 0;

    private void Open()
    {
        // The holder becomes the panel's parent, through which Close finds and destroys it.
        var holder = new SceneObject("Console", Scene.Application);
        _panel = ContentLibrary.Current.Load<Template>(PanelKey).As<ConsolePanel>().Copy(holder.Transform);
        _panel.List(Options, Close);
    }

    private void Close()
    {
        _panel?.Transform.Parent?.SceneObject.Destroy();
        _panel = null;
    }
}
