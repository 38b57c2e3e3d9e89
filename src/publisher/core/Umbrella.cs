using OVAnalytics.Analytics;
using OVGameSettings.GameSettings;

namespace OVCore;

/// <summary>The facade of the publisher services layer, which once started runs for as long as the application.</summary>
public sealed class Umbrella
{
    private readonly AnalyticsAccess _analytics = new(new AnalyticsManager());

    private Umbrella(GameSettings? settings) => Settings = settings;

    /// <summary>Fails if the layer has not been started.</summary>
    public static Umbrella Instance =>
        MainLoop.Current.Service<Slot>().Running
        ?? throw new InvalidOperationException("The publisher services layer is not running.");

    public static AnalyticsAccess Analytics => Instance._analytics;

    /// <summary>The game's default settings document, if it has one.</summary>
    public GameSettings? Settings { get; }

    internal ProgressManager Progress { get; } = new();

    internal UsageStatistics Usage { get; } = new();

    /// <summary>Starts the layer, unless it is running already.</summary>
    public static void Start(GameSettings? settings = null) =>
        MainLoop.Current.Service<Slot>().Running ??= new(settings);

    /// <summary>The game's way in to analytics.</summary>
    public sealed class AnalyticsAccess
    {
        private readonly AnalyticsManager _manager;

        internal AnalyticsAccess(AnalyticsManager manager) => _manager = manager;

        /// <summary>Records the event and returns its key, which is unique within this run.</summary>
        public int AddEventWithKey(OpenSchemaEvent analyticsEvent)
        {
            var key = ++Instance.Usage.EventsThisRun;
            _manager.Record(key, analyticsEvent);
            return key;
        }
    }

    private sealed class Slot
    {
        public Umbrella? Running { get; set; }
    }
}
