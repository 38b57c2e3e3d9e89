using System.Text;
using System.Text.Json.Nodes;
using Engine.Files;
using Microsoft.Win32.SafeHandles;

namespace OVAnalytics.Analytics;

/// <summary>Appends each event as one line of JSON to a file in the data folder; nothing leaves the machine.</summary>
/// <remarks>An event that cannot be recorded is dropped with a warning: nothing of analytics may hold up play.</remarks>
internal sealed class AnalyticsManager
{
    /// <summary>How much of the log's end is read, in one call, to find where its last whole line ends.</summary>
    /// <remarks>An event's line is a few hundred bytes, so a whole line always ends within this of the end.</remarks>
    internal const int TAIL_BYTES = 64 << 10;

    /// <summary>Far more than play writes in years, at some hundred events an hour.</summary>
    internal const long LARGEST_LOG_BYTES = 64L << 20;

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
            var file = Open();
            try
            {
                if (EndOfWholeLines(file, out var damage) is not { } end)
                {
                    file.Dispose();
                    SetAside(damage);
                    file = Open();
                    end = 0;
                }

                FileCalls.SetLength(file, end);
                FileCalls.WriteAt(file, Encoding.UTF8.GetBytes(line.ToJsonString() + '\n'), end);
            }
            finally
            {
                file.Dispose();
            }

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
        return FileCalls.OpenInPlace(_filePath);
    }

    /// <summary>Where the last whole line ends, found in one read of the end, or null where the log cannot be taken up so.</summary>
    /// <remarks>A full disk can cut a line short, and the stump would spoil the line that follows it.</remarks>
    /// <param name="damage">Why the log cannot be appended to, where it cannot.</param>
    private static long? EndOfWholeLines(SafeFileHandle file, out string damage)
    {
        damage = "";
        var length = PathEntry.LengthOf(file);
        if (length > LARGEST_LOG_BYTES)
        {
            damage = $"it holds {length} bytes, more than the {LARGEST_LOG_BYTES >> 20} MB that play could write";
            return null;
        }

        var tail = new byte[Math.Min(length, TAIL_BYTES)];
        var start = length - tail.Length;
        var read = FileCalls.ReadAt(file, tail, start);
        var lastEnd = read == 0 ? -1 : Array.LastIndexOf(tail, (byte)'\n', read - 1);

        // A line of the game's never holds a zero byte: a run of them is a file that the disk lost, or that was made
        // sparse.
        if (Array.IndexOf(tail, (byte)0, 0, Math.Max(lastEnd, 0)) >= 0)
        {
            damage = "it holds zero bytes, which no line of it does";
            return null;
        }

        if (lastEnd < 0 && start > 0)
        {
            damage = $"no line ends in its last {TAIL_BYTES >> 10} KB";
            return null;
        }

        return start + lastEnd + 1;
    }

    /// <summary>Keeps the log beside it under a name of its own, as a damaged save is, so that a new one can begin.</summary>
    private void SetAside(string damage)
    {
        var freePath = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(_filePath, $"damaged-{number}.jsonl"))
            .First(path => PathEntry.KindOf(path) == PathEntry.Kind.None);
        FileCalls.Move(_filePath, freePath);
        Log.Warning(
            $"The analytics log {_filePath} cannot be taken up: {damage}. It is kept as {freePath}, and a new one begins."
        );
    }
}
