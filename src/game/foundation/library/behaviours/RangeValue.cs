namespace Quarn.Behaviours;

/// <summary>The two ends of a tunable range.</summary>
public struct RangeValue<T>(T min, T max)
{
    public T Min = min;
    public T Max = max;

    public override readonly string ToString() => $"Min = {Min}, Max = {Max}";
}
