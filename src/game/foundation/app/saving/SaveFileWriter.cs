using System.Runtime.ExceptionServices;

namespace Core.SaveLoad;

/// <summary>Puts finished saves on disk from a thread of its own, so that the main loop need not wait for it.</summary>
/// <remarks>
/// Bytes handed over while a write is under way wait for it, in place of any that were already waiting: the newest save
/// always lands last. The thread never logs, since the engine's helpers belong to the main loop's thread.
/// </remarks>
internal sealed class SaveFileWriter(string filePath) : IDisposable
{
    private readonly string _filePath = filePath;
    private readonly object _gate = new();
    private Thread? _thread;

    /// <summary>The newest bytes handed over that the thread has not yet taken.</summary>
    private byte[]? _waiting;
    private bool _isWriting;
    private bool _isClosed;

    /// <summary>Why the last write to end failed, or null if it landed.</summary>
    private ExceptionDispatchInfo? _failure;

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

    /// <summary>Waits until every save handed over has been dealt with.</summary>
    /// <returns>Why the newest one could not be written, or null if it is on disk.</returns>
    public ExceptionDispatchInfo? WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_waiting is not null || _isWriting)
            {
                Monitor.Wait(_gate);
            }

            return _failure;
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
                _failure = failure;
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
        Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);

        // Made afresh for each write: whatever was left in its place, a link above all, is removed rather than written
        // through, and anything that slips in meanwhile fails the write instead of being overwritten.
        File.Delete(temporaryPath);
        using (var file = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write))
        {
            file.Write(bytes);

            // Otherwise a power cut could land the rename on disk ahead of the contents.
            file.Flush(flushToDisk: true);
        }

        File.Move(temporaryPath, _filePath, overwrite: true);
    }
}
