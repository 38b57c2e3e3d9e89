namespace Engine.DebugConsole;

/// <summary>An option's place in its category; lower comes first.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public class OptionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
