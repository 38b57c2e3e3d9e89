using System.Text.Json.Nodes;
using OVCore;

namespace OVAnalytics.Analytics;

/// <summary>An event with a name and any parameters, which starts with the layer's standard ones.</summary>
public abstract class OpenSchemaEvent
{
    protected OpenSchemaEvent()
    {
        var layer = Umbrella.Instance;
        m_dataDict["level"] = layer.Progress.CurrentLevel;
        m_dataDict["stage"] = layer.Progress.CurrentStage;
        m_dataDict["secondsThisRun"] = layer.Usage.SecondsThisRun;
        m_dataDict["eventsThisRun"] = layer.Usage.EventsThisRun;
    }

    public string? m_eventName { get; protected set; }

    /// <summary>What related events are joined on when they are analysed.</summary>
    public string? m_uniqueKeyForJoin { get; set; }

    public JsonObject m_dataDict { get; } = [];
}
