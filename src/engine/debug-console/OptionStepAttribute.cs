namespace Engine.DebugConsole;

/// <summary>How far a number's minus and plus buttons move it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public class OptionStepAttribute(double step) : Attribute
{
    public double Step { get; } = step;
}
