namespace Core.Helpers;

/// <summary>Remapping, range tests and short texts for plain numbers.</summary>
public static class SimpleTypeExtentions
{
    /// <summary>Carries a value from one range into another, never leaving the new range.</summary>
    public static float Remap(this float value, float oldMin, float oldMax, float newMin, float newMax) =>
        Scalar.Lerp(newMin, newMax, Scalar.InverseLerp(oldMin, oldMax, value));

    public static int Remap(this int value, int oldMin, int oldMax, int newMin, int newMax) =>
        (int)Remap((float)value, oldMin, oldMax, newMin, newMax);

    /// <summary>Whether the value lies between two others, in either order and with both ends included.</summary>
    public static bool InRange(this float value, float num1, float num2) =>
        MathF.Min(num1, num2) <= value && value <= MathF.Max(num1, num2);

    public static string FormatIntToBigNumber(this int value) =>
        value switch
        {
            < 1_000 => value.ToString(),
            < 1_000_000 => $"{value / 1_000d:0.0}k",
            _ => $"{value / 1_000_000d:0.0}m",
        };

    /// <summary>Rounds a value above <paramref name="formatNumber"/> down to a multiple of it.</summary>
    public static int FormatToNumber(this int value, int formatNumber) =>
        value <= formatNumber ? value : value / formatNumber * formatNumber;
}
