using System.ComponentModel;
using System.Reflection;

namespace Engine.DebugConsole;

/// <summary>One entry of the console, standing for a member of a registered object.</summary>
public abstract class Option(MemberInfo member)
{
    public string Category { get; } = member.GetCustomAttribute<CategoryAttribute>()?.Category ?? "General";

    public string Name { get; } = member.GetCustomAttribute<OptionNameAttribute>()?.Name ?? member.Name;

    public int Order { get; } = member.GetCustomAttribute<OptionOrderAttribute>()?.Order ?? 0;
}
