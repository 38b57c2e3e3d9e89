/*
 * Reads the property anew at each access.
 */
using System.Reflection;

namespace Engine.DebugConsole;

/// <summary>A property that the console shows.</summary>
public class ValueOption(object owner, PropertyInfo source) : Option(source)
{
    public string Text => Value?.ToString() ?? "";

    protected object? Value
    {
        get => source.GetValue(owner);
        // NumberOption sets doubles, so an int property given 2.5 gets 2.
        set => source.SetValue(owner, Convert.ChangeType(value, source.PropertyType));
    }
}
