namespace Core.SaveLoad;

/// <summary>The one writer and reader of the save file.</summary>
public interface ISaveLoadSystem
{
    /// <summary>Writes the live tree. If that fails it throws, and the old file is left whole.</summary>
    void Save();

    /// <summary>
    /// Makes the file's tree the live one, or a new tree if the file is missing or damaged.
    /// Throws if the file cannot be opened.
    /// </summary>
    void Load();

    /// <summary>Keeps the file under another name, logs the damage in one line, and makes a new tree the live one.</summary>
    void SetAside(string damage);

    void ClearData();

    bool IsDataExists();
}
