namespace Engine.Injection;

/// <summary>Marks a method that the container calls once with its arguments resolved, a base class's before its heir's.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
