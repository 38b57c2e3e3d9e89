using System.Runtime.ExceptionServices;
using Engine.Files;

namespace Core.SaveLoad;

/// <summary>Puts finished saves on disk from a thread of its own, so that the main loop need not wait for it.</summary>
/// <remarks>
/// Bytes handed over while a write is under way wait for it, in place of any that were already waiting: the newest save
/// always lands last. The thread never logs, since the engine's helpers belong to the main loop's thread.
/// </remarks>
internal sealed class SaveFileWriter(string filePath, IFolderHold? hold) : IDisposable
{
    private readonly string _filePath = filePath;
    private readonly IFolderHold? _hold = hold;
    private readonly object _gate = new();
    private Thread? _thread;

    /// <summary>The newest bytes handed over that the thread has not yet taken.</summary>
    private byte[]? _waiting;
    private bool _isWriting;
    private bool _isClosed;

    /// <summary>How the newest write to end went: null before any has ended.</summary>
    private WriteOutcome? _lastOutcome;

    /// <summary>Puts a finished file on disk; a test can make it as slow as a disk that takes seconds.</summary>
    internal Action<FileStream> FlushToDisk { get; set; } = FileCalls.FlushToDisk;

    public void Write(byte[] bytes)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isClosed, this);
            _waiting = bytes;
            _thread ??= StartThread();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Tells, without waiting, how the saves handed over stand.</summary>
    /// <param name="lastOutcome">How the newest write to end went, or null if none has ended.</param>
    /// <returns>Whether bytes are still being written or wait to be.</returns>
    public bool IsBusy(out WriteOutcome? lastOutcome)
    {
        lock (_gate)
        {
            lastOutcome = _lastOutcome;
            return _waiting is not null || _isWriting;
        }
    }

    /// <summary>Waits until every save handed over has been dealt with.</summary>
    /// <returns>How the newest one went, or null if none was ever handed over.</returns>
    public WriteOutcome? WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_waiting is not null || _isWriting)
            {
                Monitor.Wait(_gate);
            }

            return _lastOutcome;
        }
    }

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _isClosed = true;
            Monitor.PulseAll(_gate);
        }

        _thread?.Join();
    }

    // A background thread, so that a game that dies without closing is not kept alive by it; a normal close joins it.
    private Thread StartThread()
    {
        var thread = new Thread(WriteUntilClosed) { IsBackground = true, Name = "Save writer" };
        thread.Start();
        return thread;
    }

    private void WriteUntilClosed()
    {
        while (Take() is { } bytes)
        {
            ExceptionDispatchInfo? failure = null;
            try
            {
                WriteWhole(bytes);
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }

            lock (_gate)
            {
                _isWriting = false;
                _lastOutcome = new WriteOutcome(failure);
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>The bytes to write next, or null once the writer is closed and nothing waits.</summary>
    private byte[]? Take()
    {
        lock (_gate)
        {
            while (_waiting is null && !_isClosed)
            {
                Monitor.Wait(_gate);
            }

            var bytes = _waiting;
            _waiting = null;
            _isWriting = bytes is not null;
            return bytes;
        }
    }

    private void WriteWhole(byte[] bytes)
    {
        var temporaryPath = _filePath + ".tmp";
        var folder = Path.GetDirectoryName(_filePath)!;

        // A folder made anew since the game took its hold, or another put in its place, is held first: a second copy
        // could otherwise start on it and save over this one.
        _hold?.Confirm();
        FileCalls.MakeFolder(folder);

        // Made afresh for each write: whatever was left in its place, a link above all, is removed rather than written
        // through, and anything that slips in meanwhile fails the write instead of being overwritten.
        FileCalls.Remove(temporaryPath);
        using (var file = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write))
        {
            file.Write(bytes);

            // Otherwise a power cut could land the rename on disk ahead of the contents; a flush that fails fails the
            // write, and the old save stays in place.
            FlushToDisk(file);
        }

        FileCalls.Replace(temporaryPath, _filePath);

        // The rename lives in the folder, and until the folder is flushed a power cut can bring back the save before. A
        // disk that refuses the flush fails the write, as it would the file's own, so that the next one tries again;
        // a file system that cannot flush a folder at all fails nothing.
        FileCalls.FlushFolder(folder);
    }
}

/// <summary>How one write of the save file ended.</summary>
/// <param name="Failure">Why it failed, or null if it landed.</param>
internal sealed record WriteOutcome(ExceptionDispatchInfo? Failure);
