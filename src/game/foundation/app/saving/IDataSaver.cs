using System.Reactive;

namespace Core.SaveLoad;

/// <summary>A level's way to get its progress written.</summary>
public interface IDataSaver
{
    /// <summary>Raised just before each write, for subscribers to copy their progress into the tree.</summary>
    IObservable<Unit> SaveObservable { get; }

    /// <summary>Asks for a write at the next check.</summary>
    void SetSaveDirty();

    /// <summary>
    /// Raises the signal and hands the tree to the disk now. A failure, which may show only at the next check, is
    /// logged and tried again every second.
    /// </summary>
    void ForceSave();
}
