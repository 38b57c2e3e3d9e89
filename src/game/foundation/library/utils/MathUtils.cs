using Quarn.Behaviours;

namespace Quarn.UUtils;

/// <summary>Small operations on numbers and distances.</summary>
public static partial class MathUtils
{
    public const float CIRCLE_RADIANS = MathF.Tau;

    public static bool IsEven(int value) => (value & 1) == 0;

    /// <summary>Gives the value the sign asked for and flips the flag, so that successive calls alternate.</summary>
    public static float SetOpposite(float value, ref bool isPositive)
    {
        var result =
            isPositive ? MathF.Abs(value)
            : value > 0 ? -value
            : value;
        isPositive = !isPositive;
        return result;
    }

    /// <summary>The nearest multiple of the divisor; a half goes to the even one.</summary>
    public static float ToDivisibleBy(float value, float divisor) => RoundToInt(value / divisor) * divisor;

    public static Vector3 ToDivisibleBy(Vector3 value, float divisor) =>
        new(ToDivisibleBy(value.X, divisor), ToDivisibleBy(value.Y, divisor), ToDivisibleBy(value.Z, divisor));

    public static float AddPercent(float value, float percent) => value * percent / 100 + value;

    public static float SubtractPercent(float value, float percent) => AddPercent(value, -percent);

    /// <summary>The count of decimal digits, without the sign.</summary>
    public static int NumberLength(int number) => number == 0 ? 1 : (int)Math.Log10(Math.Abs((double)number)) + 1;

    public static bool Dividible(int dividable, int divider) =>
        divider == 0 ? dividable == 0 : (long)dividable % divider == 0;

    public static int Lowest(int[] array) => array.Aggregate(array[0], Math.Min);

    public static float Average(float[] array) => array.Sum() / array.Length;

    public static float Clamp1(float value) => Math.Clamp(value, -1, 1);

    /// <summary>Whether two values are strictly less than a distance apart.</summary>
    public static bool InRange(float from, float to, float distance) => MathF.Abs(to - from) < distance;

    /// <summary>Whether two points are strictly less than a distance apart.</summary>
    public static bool InRange(Vector3 from, Vector3 to, float distance) => SqrDistance(from, to) < distance * distance;

    public static float SqrDistance(Vector3 from, Vector3 to) => Vector3.DistanceSquared(from, to);

    public static bool IsInsideBounds(RangeValue<float> bounds, float value) =>
        bounds.Min <= value && value <= bounds.Max;

    private static int RoundToInt(float value) => (int)MathF.Round(value);
}
