/*
 * Collects the save readers and writers among its children once, in Initialize, and passes them
 * the provider's current save data on each load or save. Before Initialize both arrays are empty,
 * so loading and saving do nothing. Saving runs on a direct call and whenever the data saver's
 * observable fires.
 */
using Core.SaveLoad;
using Engine.Injection;

namespace WorldCore.Tiles;

/// <summary>Hands the save tree to everything in the world that keeps progress in it.</summary>
public sealed class WorldSaver : Component
{
    private ISaveDataWriter[] _dataWriters = [];
    private ISaveDataReader[] _dataReaders = [];
    private ISaveDataProvider _saveDataProvider = null!;
    private IDataSaver _dataSaver = null!;
    private IDisposable? _saveDisposable;

    [Inject]
    public void Construct(ISaveDataProvider saveDataProvider, IDataSaver dataSaver)
    {
        _saveDataProvider = saveDataProvider;
        _dataSaver = dataSaver;
    }

    public void Initialize()
    {
        // Inactive children are included, as one that is switched off at this moment would
        // otherwise be neither saved nor loaded.
        _dataWriters = FindAllInChildren<ISaveDataWriter>(includeInactive: true);
        _dataReaders = FindAllInChildren<ISaveDataReader>(includeInactive: true);
        _saveDisposable = _dataSaver.SaveObservable.Subscribe(_ => SaveProgress());
    }

    public void LoadProgress()
    {
        foreach (var reader in _dataReaders)
        {
            reader.LoadProgress(_saveDataProvider.Data);
        }
    }

    public void SaveProgress()
    {
        foreach (var writer in _dataWriters)
        {
            writer.SaveProgress(_saveDataProvider.Data);
        }
    }

    /// <summary>
    /// Without this the observable would go on calling SaveProgress after the world is gone. The
    /// subscription is null if Initialize never ran.
    /// </summary>
    protected override void OnDestroyed() => _saveDisposable?.Dispose();
}
