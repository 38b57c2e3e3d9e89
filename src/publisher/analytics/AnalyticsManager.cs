using System.Text;
using System.Text.Json.Nodes;
using Engine.Files;
using Microsoft.Win32.SafeHandles;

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
            var end = EndOfWholeLines(file);
            FileCalls.SetLength(file, end);
            FileCalls.WriteAt(file, Encoding.UTF8.GetBytes(line.ToJsonString() + '\n'), end);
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

    // As the save is: a link could lead to a player's own file, and a pipe or a device is no file to append to. Read and
    // written at places of its own, so that no seek, which the runtime would take the failure of for a file that cannot
    // seek, hides the disk's true reason.
    private SafeFileHandle Open()
    {
        // Nor into a data folder made anew that this copy does not hold.
        App.DataFolderHold?.Confirm();
        FileCalls.MakeFolder(App.DataFolder);
        var mode = PathEntry.IsFile(_filePath) ? FileMode.Open : FileMode.CreateNew;
        return File.OpenHandle(_filePath, mode, FileAccess.ReadWrite, FileShare.Read);
    }

    // A full disk can cut a line short, and the stump would spoil the line that follows it.
    private static long EndOfWholeLines(SafeFileHandle file)
    {
        var letter = new byte[1];
        var end = PathEntry.LengthOf(file);
        for (; end > 0; end--)
        {
            if (FileCalls.ReadAt(file, letter, end - 1) == 1 && letter[0] == '\n')
            {
                break;
            }
        }

        return end;
    }
}
