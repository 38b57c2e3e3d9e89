namespace Core.SaveLoad;

/// <summary>The one writer and reader of the save file.</summary>
/// <remarks>
/// Writes go to the disk from a thread of their own. Every other call but <see cref="IsWriting"/> and
/// <see cref="HearLastWrite"/> first waits for the write under way, so that the file always looks as the last save left
/// it; those two are for play, whose frames never wait for the disk.
/// </remarks>
public interface ISaveLoadSystem
{
    /// <summary>
    /// Hands the live tree to the disk without waiting for it. It is written after the write under way, if any, and in
    /// place of a tree that was still waiting for that one.
    /// </summary>
    void Save();

    /// <summary>
    /// Waits until the newest tree handed to <see cref="Save"/> is on disk, and throws an <see cref="IOException"/> in one
    /// line naming the file if it could not be written; the old file is then left whole.
    /// </summary>
    void WaitForWrite();

    /// <summary>Whether a tree handed to <see cref="Save"/> is still being written, or waits to be.</summary>
    bool IsWriting { get; }

    /// <summary>
    /// Learns how the newest write to end went, without waiting for one under way, and throws if it failed. Nothing is
    /// thrown before any write has ended.
    /// </summary>
    void HearLastWrite();

    /// <summary>
    /// Logs in one line that progress cannot be saved, unless this run of failures has been told already: a write that
    /// lands ends the run.
    /// </summary>
    void TellFailure(IOException failure);

    /// <summary>
    /// Makes the file's tree the live one, or a new tree if the file is missing or damaged (a file far larger than any
    /// save counts as damaged, unread). Throws if the file cannot be opened, as when a folder, a link or a device stands
    /// in its place, or if a damaged one cannot be set aside; the file is then left as it is.
    /// </summary>
    void Load();

    /// <summary>Keeps the file under another name, logs the damage in one line, and makes a new tree the live one.</summary>
    /// <exception cref="IOException">The file cannot be renamed; it is left as it is and the live tree kept.</exception>
    void SetAside(string damage);

    void ClearData();

    bool IsDataExists();
}
