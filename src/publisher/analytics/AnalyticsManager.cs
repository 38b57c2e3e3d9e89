using System.Text.Json.Nodes;

namespace OVAnalytics.Analytics;

/// <summary>Appends each event as one line of JSON to a file in the data folder; nothing leaves the machine.</summary>
internal sealed class AnalyticsManager
{
    private readonly string _filePath = Path.Combine(App.DataFolder, "analytics.jsonl");

    public void Record(int key, OpenSchemaEvent analyticsEvent)
    {
        var line = new JsonObject
        {
            ["key"] = key,
            ["time"] = DateTime.UtcNow,
            ["name"] = analyticsEvent.m_eventName,
            ["joinKey"] = analyticsEvent.m_uniqueKeyForJoin,
            ["data"] = analyticsEvent.m_dataDict.DeepClone(),
        };

        try
        {
            Directory.CreateDirectory(App.DataFolder);
            File.AppendAllText(_filePath, line.ToJsonString() + '\n');
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics event {analyticsEvent.m_eventName} was not recorded. {exception.Message}");
        }
    }
}
