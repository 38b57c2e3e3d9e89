using System.Reflection;

namespace Engine.DebugConsole;

/// <summary>A number that can be typed or stepped in the console.</summary>
public sealed class NumberOption(object owner, PropertyInfo property) : ValueOption(owner, property)
{
    private readonly double _step = property.GetCustomAttribute<OptionStepAttribute>()?.Step ?? 1;

    private readonly OptionRangeAttribute _range =
        property.GetCustomAttribute<OptionRangeAttribute>() ?? new(int.MinValue, int.MaxValue);

    /// <summary>Whether a minus sign may be typed.</summary>
    public bool MayBeNegative => _range.Min < 0;

    /// <summary>Whether a decimal point may be typed.</summary>
    public bool MayHaveFraction { get; } = Type.GetTypeCode(property.PropertyType) is not TypeCode.Int32;

    public void Set(double number) => Value = Math.Clamp(number, _range.Min, _range.Max);

    public void Step(int steps) => Set(Convert.ToDouble(Value) + steps * _step);

    internal static bool CanEdit(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true }
        && !property.PropertyType.IsEnum
        && Type.GetTypeCode(property.PropertyType) is TypeCode.Int32 or TypeCode.Single or TypeCode.Double;
}
