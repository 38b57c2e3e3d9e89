using System.Text;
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
            using var file = File.Open(_filePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            DropUnfinishedLine(file);
            file.Write(Encoding.UTF8.GetBytes(line.ToJsonString() + '\n'));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics event {analyticsEvent.m_eventName} was not recorded. {exception.Message}");
        }
    }

    // A full disk can cut a line short, and the stump would spoil the line that follows it.
    private static void DropUnfinishedLine(FileStream file)
    {
        var end = file.Length;
        for (; end > 0; end--)
        {
            file.Position = end - 1;
            if (file.ReadByte() == '\n')
            {
                break;
            }
        }

        file.SetLength(end);
        file.Position = end;
    }
}
