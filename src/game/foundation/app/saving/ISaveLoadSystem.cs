namespace Core.SaveLoad;

/// <summary>The one writer and reader of the save file.</summary>
/// <remarks>
/// Writes go to the disk from a thread of their own. Every other call first waits for the write under way, so that
/// the file always looks as the last save left it.
/// </remarks>
public interface ISaveLoadSystem
{
    /// <summary>
    /// Hands the live tree to the disk without waiting for it. It is written after the write under way, if any, and in
    /// place of a tree that was still waiting for that one.
    /// </summary>
    void Save();

    /// <summary>
    /// Waits until the newest tree handed to <see cref="Save"/> is on disk, and throws if it could not be written; the
    /// old file is then left whole.
    /// </summary>
    void WaitForWrite();

    /// <summary>
    /// Makes the file's tree the live one, or a new tree if the file is missing or damaged.
    /// Throws if the file cannot be opened, as when a folder, a link or a device stands in its place.
    /// </summary>
    void Load();

    /// <summary>Keeps the file under another name, logs the damage in one line, and makes a new tree the live one.</summary>
    void SetAside(string damage);

    void ClearData();

    bool IsDataExists();
}
