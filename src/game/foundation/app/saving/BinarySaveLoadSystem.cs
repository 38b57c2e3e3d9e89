using Core.SaveLoad.Data;
using Core.SaveLoad.Format;

namespace Core.SaveLoad;

/// <summary>Keeps the save tree in one file, which it never leaves half written and never overwrites when damaged.</summary>
public sealed class BinarySaveLoadSystem(ISaveDataProvider saveDataProvider) : ISaveLoadSystem
{
    private readonly string _filePath = SavesPath.SaveFilePath;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;

    public void Save()
    {
        var bytes = SaveWriter.Write(_saveDataProvider.Data);
        var temporaryPath = _filePath + ".tmp";

        Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
        using (var file = File.Create(temporaryPath))
        {
            file.Write(bytes);

            // Otherwise a power cut could land the rename on disk ahead of the contents.
            file.Flush(flushToDisk: true);
        }

        File.Move(temporaryPath, _filePath, overwrite: true);
    }

    public void Load()
    {
        try
        {
            _saveDataProvider.Data = IsDataExists() ? SaveReader.Read(File.ReadAllBytes(_filePath)) : new SaveData();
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

    public bool IsDataExists() => File.Exists(_filePath);
}
