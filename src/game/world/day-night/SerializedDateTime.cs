using Core.Helpers;

namespace Old.DayNightSystem;

/// <summary>A date and time, together with its parts as they were last collected.</summary>
public sealed class SerializedDateTime
{
    /// <summary>The moment at which day 1 begins.</summary>
    private static readonly DateTime Origin = new(1, 1, 1, 13, 0, 0);

    public DateTime DateTime;

    [Serialized]
    public int Day { get; set; }

    [Serialized]
    public int Hour { get; set; }

    [Serialized]
    public int Minute { get; set; }

    [Serialized]
    public int Second { get; set; }

    [Serialized]
    public int Milisecond { get; set; }

    public void AddSeconds(float seconds) => CollectValue(DateTime = DateTime.AddSeconds(seconds));

    public void ClearDate() => CollectValue(DateTime = Origin);

    public void CollectValue(DateTime date)
    {
        Day = (date - Origin).Days + 1;
        Hour = date.Hour;
        Minute = date.Minute;
        Second = date.Second;
        Milisecond = date.Millisecond;
    }

    /// <summary>The time of day in hours; each smaller part is scaled so that it never carries into the next.</summary>
    public float GetFullTimeValue() =>
        DateTime.Hour
        + ((float)DateTime.Minute).Remap(0, 60, 0, 0.99f)
        + ((float)DateTime.Second).Remap(0, 60, 0, 0.00099f)
        + ((float)DateTime.Millisecond).Remap(0, 1000, 0, 0.000099f);
}
