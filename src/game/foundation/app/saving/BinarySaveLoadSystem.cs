using Core.SaveLoad.Data;
using Core.SaveLoad.Format;
using Engine.Files;

namespace Core.SaveLoad;

/// <summary>Keeps the save tree in one file, which it never leaves half written and never overwrites when damaged.</summary>
public sealed class BinarySaveLoadSystem : ISaveLoadSystem, IDisposable
{
    private readonly string _filePath;
    private readonly ISaveDataProvider _saveDataProvider;
    private readonly SaveFileWriter _writer;

    public BinarySaveLoadSystem(ISaveDataProvider saveDataProvider)
    {
        _filePath = SavesPath.SaveFilePath;
        _saveDataProvider = saveDataProvider;
        _writer = new SaveFileWriter(_filePath);
    }

    // Only the bytes go to the writer's thread: the tree belongs to the main loop, which goes on changing it.
    public void Save() => _writer.Write(SaveWriter.Write(_saveDataProvider.Data));

    public void WaitForWrite() => _writer.WaitUntilIdle()?.Throw();

    public void Load()
    {
        _writer.WaitUntilIdle();
        try
        {
            _saveDataProvider.Data = IsDataExists() ? SaveReader.Read(ReadFile()) : new SaveData();
        }
        catch (InvalidDataException damage)
        {
            SetAside(damage.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file may be perfectly sound, so starting a new game over it would lose real progress.
            throw new IOException(
                $"The game cannot start: the save file {_filePath} cannot be opened. {exception.Message}",
                exception
            );
        }
    }

    public void SetAside(string damage)
    {
        _writer.WaitUntilIdle();
        var freePath = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(_filePath, $"damaged-{number}.dat"))
            .First(path => !Path.Exists(path));
        File.Move(_filePath, freePath);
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
    public bool IsDataExists()
    {
        _writer.WaitUntilIdle();
        return Path.Exists(_filePath);
    }

    // Read through a link, the game would load, and later replace, a file that is not its own; a pipe or a device could
    // hang the start. Neither is damage to set aside: the player can mend it.
    private byte[] ReadFile() =>
        PathEntry.KindOf(_filePath) switch
        {
            PathEntry.Kind.Folder => throw new IOException("It is a folder."),
            PathEntry.Kind.Link => throw new IOException("It is a link."),
            PathEntry.Kind.Other => throw new IOException("It is a device, a pipe or a socket, not a file."),
            _ => File.ReadAllBytes(_filePath),
        };

    /// <summary>Finishes the write under way, so that closing the game loses nothing that was saved.</summary>
    public void Dispose()
    {
        var failure = _writer.WaitUntilIdle();
        _writer.Dispose();
        if (failure is not null)
        {
            Log.Error($"Progress could not be saved before the game closed. {failure.SourceException}");
        }
    }
}
