using System.Text;
using System.Text.Json.Nodes;
using Engine.Files;

namespace OVAnalytics.Analytics;

/// <summary>Appends each event as one line of JSON to a file in the data folder; nothing leaves the machine.</summary>
/// <remarks>An event that cannot be recorded is dropped with a warning: nothing of analytics may hold up play.</remarks>
internal sealed class AnalyticsManager
{
    private readonly string _filePath = Path.Combine(App.DataFolder, "analytics.jsonl");

    /// <summary>Whether the last event was dropped, so that a run of failures is told once.</summary>
    private bool _isFailing;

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
            using var file = Open();
            DropUnfinishedLine(file);
            file.Write(Encoding.UTF8.GetBytes(line.ToJsonString() + '\n'));
            _isFailing = false;
        }
        catch (Exception exception)
        {
            if (!_isFailing)
            {
                Log.Warning(
                    $"The analytics event {analyticsEvent.m_eventName} was not recorded in {_filePath}; events are dropped until it can be written. {Log.Reason(exception)}"
                );
            }

            _isFailing = true;
        }
    }

    // As the save is: a link could lead to a player's own file, and a pipe or a device is no file to append to.
    private FileStream Open()
    {
        // Nor into a data folder made anew that this copy does not hold.
        App.DataFolderHold?.Confirm();
        FileCalls.MakeFolder(App.DataFolder);
        return PathEntry.IsFile(_filePath)
            ? new FileStream(_filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.Read)
            : new FileStream(_filePath, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read);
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
