namespace OVCore;

/// <summary>How much the application has been used since the layer started.</summary>
internal sealed class UsageStatistics
{
    private readonly double _startTime = Clock.UnscaledTime;

    public int SecondsThisRun => (int)(Clock.UnscaledTime - _startTime);

    public int EventsThisRun { get; set; }
}
