namespace Engine.DebugConsole;

/// <summary>The least and the most that the console sets a number to.</summary>
[AttributeUsage(AttributeTargets.Property)]
public class OptionRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;
}
