using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using Engine.Files;

namespace Core.SaveLoad;

/// <summary>Keeps the save tree in one file, which it never leaves half written and never overwrites when damaged.</summary>
/// <remarks>
/// Whenever it hears how a write went, it tells the player through <see cref="App.Notice"/> whether progress is being
/// kept.
/// </remarks>
public sealed class BinarySaveLoadSystem : ISaveLoadSystem, IDisposable
{
    /// <summary>A hundred times the largest save that the game writes, whose rows are bounded by the level's content.</summary>
    /// <remarks>Anything larger is no save of this game, and reading it whole could take more memory than the machine has.</remarks>
    public const long LARGEST_SAVE_BYTES = 1 << 20;

    private const int NO_SPACE = 28;
    private const int OVER_QUOTA = 122;
    private const int READ_ONLY_FILE_SYSTEM = 30;

    private readonly string _filePath;
    private readonly ISaveDataProvider _saveDataProvider;

    /// <summary>Whether the run of failed writes under way has been told, by whichever part of the game heard one.</summary>
    private bool _isFailureTold;

    public BinarySaveLoadSystem(ISaveDataProvider saveDataProvider)
    {
        _filePath = SavesPath.SaveFilePath;
        _saveDataProvider = saveDataProvider;
        Writer = new SaveFileWriter(_filePath, App.DataFolderHold);
    }

    public bool IsWriting => Writer.IsBusy(out _);

    internal SaveFileWriter Writer { get; }

    // Only the bytes go to the writer's thread: the tree belongs to the main loop, which goes on changing it.
    public void Save() => Writer.Write(SaveWriter.Write(_saveDataProvider.Data));

    public void WaitForWrite() => Hear(Writer.WaitUntilIdle());

    public void HearLastWrite()
    {
        Writer.IsBusy(out var lastOutcome);
        Hear(lastOutcome);
    }

    public void TellFailure(IOException failure)
    {
        if (!_isFailureTold)
        {
            Log.Error($"Progress could not be saved; trying again every second. {failure.Message}");
        }

        _isFailureTold = true;
    }

    public void Load()
    {
        Writer.WaitUntilIdle();
        try
        {
            _saveDataProvider.Data = IsThere() ? SaveReader.Read(ReadFile()) : new SaveData();
        }
        catch (InvalidDataException damage)
        {
            SetAside(damage.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file may be perfectly sound, so starting a new game over it would lose real progress.
            throw new IOException(
                $"The game cannot start: the save file {_filePath} cannot be opened. {Log.Reason(exception, _filePath)}",
                exception
            );
        }
    }

    public void SetAside(string damage)
    {
        Writer.WaitUntilIdle();
        string? freePath = null;
        try
        {
            freePath = Enumerable
                .Range(1, int.MaxValue)
                .Select(number => Path.ChangeExtension(_filePath, $"damaged-{number}.dat"))
                .First(path => PathEntry.KindOf(path) == PathEntry.Kind.None);
            FileCalls.Move(_filePath, freePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A new game over it would replace it at the first save, so it stays as it is and the game goes no further.
            var name = freePath is null ? "" : $" as {freePath}";
            throw new IOException(
                $"The game cannot start: the save file {_filePath} is damaged and cannot be set aside{name}. {Log.Reason(exception, _filePath)}",
                exception
            );
        }

        Log.Error($"The save file is damaged. {damage} It is kept as {freePath}, and a new game starts.");
        _saveDataProvider.Data = new SaveData();
    }

    public void ClearData()
    {
        if (IsDataExists())
        {
            File.Delete(_filePath);
        }
    }

    /// <summary>Whether anything stands at the save's path: a folder taken for no save would start a new game over it.</summary>
    /// <exception cref="IOException">The path cannot be looked at: that is no sign that the save is missing.</exception>
    public bool IsDataExists()
    {
        Writer.WaitUntilIdle();
        try
        {
            return IsThere();
        }
        catch (IOException exception)
        {
            throw new IOException(
                $"The game cannot start: the save file {_filePath} cannot be looked at. {Log.Reason(exception, _filePath)}",
                exception
            );
        }
    }

    private bool IsThere() => PathEntry.KindOf(_filePath) != PathEntry.Kind.None;

    /// <summary>Finishes the write under way, so that closing the game loses nothing that was saved.</summary>
    public void Dispose()
    {
        var outcome = Writer.WaitUntilIdle();
        Writer.Dispose();

        // A run of failures already told is not told again as the game closes on it.
        if (outcome?.Failure is { } failure && !_isFailureTold)
        {
            Log.Error($"Progress could not be saved before the game closed. {Failed(failure.SourceException).Message}");
        }
    }

    /// <summary>A few words on why saving fails, short enough for the window's notice.</summary>
    private static string ShortReason(Exception exception) =>
        exception switch
        {
            IOException { HResult: NO_SPACE or OVER_QUOTA } => "the disk is full",
            IOException { HResult: READ_ONLY_FILE_SYSTEM } => "the disk is read-only",
            _ => "the save cannot be written",
        };

    /// <summary>Tells the player how the write went, and throws if it failed.</summary>
    private void Hear(WriteOutcome? outcome)
    {
        if (outcome is null)
        {
            return;
        }

        if (outcome.Failure is not { } failure)
        {
            App.Notice = null;
            _isFailureTold = false;
            return;
        }

        App.Notice = $"Progress is not being saved: {ShortReason(failure.SourceException)}.";
        throw Failed(failure.SourceException);
    }

    // Failures of the disk often name only the temporary file, or nothing at all.
    private IOException Failed(Exception cause) =>
        new($"The save file {_filePath} cannot be written. {Log.Reason(cause)}", cause);

    // Read through a link, the game would load, and later replace, a file that is not its own; a pipe or a device could
    // hang the start. Neither is damage to set aside: the player can mend it.
    private byte[] ReadFile()
    {
        // Throws for anything but a file; a file gone since is not found below.
        PathEntry.IsFile(_filePath);

        // At most one byte past the largest save is read, so that a huge file is known as damage without taking memory.
        using var file = new FileStream(_filePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[Math.Min(file.Length, LARGEST_SAVE_BYTES + 1)];
        var length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return length > LARGEST_SAVE_BYTES
                ? throw new InvalidDataException("It is larger than a megabyte, far more than any save of the game.")
            : length == bytes.Length ? bytes
            : bytes[..length];
    }
}
