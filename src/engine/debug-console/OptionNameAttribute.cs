namespace Engine.DebugConsole;

/// <summary>The text that an option is shown under, in place of its member's name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public class OptionNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
