using System.Reflection;

namespace Engine.DebugConsole;

/// <summary>A method that the console offers as a button.</summary>
public sealed class ActionOption(object owner, MethodInfo method) : Option(method)
{
    private readonly Action _action = method.CreateDelegate<Action>(owner);

    public void Run() => _action();
}
