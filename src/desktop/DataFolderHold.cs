using Engine.Files;
using Microsoft.Win32.SafeHandles;

namespace Whistlestop;

/// <summary>This copy's hold on its data folder, taken anew wherever the folder at the path is no longer the one held.</summary>
/// <remarks>
/// A folder moved, deleted or unmounted during play leaves the hold on the old one, and a save would make a new folder,
/// or write into the one beneath, that a second copy could start on. The lock file at the path tells: it is the held
/// one only while it is the very file that the hold has open.
/// </remarks>
public sealed class DataFolderHold(string dataFolder, SafeFileHandle? hold) : IFolderHold, IDisposable
{
    /// <summary>What a refusal of the hold during play means for this copy.</summary>
    private const string SavesNothing = "saves nothing there until it can hold it";

    private readonly string _lockPath = Path.Combine(dataFolder, Desktop.HoldFileName);
    private readonly object _gate = new();
    private SafeFileHandle? _hold = hold;

    /// <summary>The held lock file, once known.</summary>
    private PathEntry.Status? _held;

    public void Confirm()
    {
        // Only the system's numbers tell one folder from another in its place.
        if (!FileCalls.AreKnown)
        {
            return;
        }

        lock (_gate)
        {
            if (_hold is not null)
            {
                _held ??= PathEntry.StatusOf(_hold);
                if (PathEntry.StatusOf(_lockPath) == _held)
                {
                    return;
                }
            }

            // Without a hold, as where the folder took no writes at the start, it is tried again at each write.
            if (!Desktop.TryHoldDataFolder(dataFolder, out var hold, out var refusal, SavesNothing))
            {
                throw new IOException(refusal);
            }

            _hold?.Dispose();
            (_hold, _held) = (hold, null);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _hold?.Dispose();
        }
    }
}
