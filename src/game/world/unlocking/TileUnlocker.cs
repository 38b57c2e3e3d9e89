using Core.Pooling;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Engine.Injection;
using Engine.Particles;
using GameResources;
using Quarn.Displayers;
using WorldCore.Tiles;

namespace WorldCore.Unlocking;

/// <summary>Holds a locked tile's cost, opens the tile once it is paid and then retires.</summary>
public sealed class TileUnlocker : Component, ITileInitializable, ISaveDataReader, ISaveDataWriter
{
    private const float EFFECTS_DESPAWN_TIME = 2f;

    /// <summary>The unlocker's name in the save; unique within the level.</summary>
    [Serialized]
    private string _id = null!;

    [Serialized]
    private WorldTile _tileToUnlock = null!;

    /// <summary>The tile's cost, one entry for each resource.</summary>
    [Serialized]
    private StorageCellConfiguration[] _cellsConfigs = [];

    [Serialized]
    private GameResourceUnloadZone _unloadZone = null!;

    /// <summary>The storage that the zone fills.</summary>
    [Serialized]
    private GameResourceStorage _storage = null!;

    /// <summary>Bursts where the display stands when the tile opens.</summary>
    [Serialized]
    private Template<ParticleEmitter> _unlockedEffect;

    [Serialized]
    private BaseDisplayer _displayer = null!;

    private IPoolService _poolService = null!;
    private IDisposable? _unlockDisposable;

    public string Id => _id;

    public GameResourceStorage Storage => _storage;

    public IReadOnlyList<StorageCellConfiguration> Cost => _cellsConfigs;

    public WorldTile Tile => _tileToUnlock;

    public GameResourceUnloadZone Zone => _unloadZone;

    [Inject]
    public void Construct(IPoolService poolService) => _poolService = poolService;

    public void Initialize()
    {
        _unloadZone.Initialize(_cellsConfigs);
        _displayer.Initialize();
        _unloadZone.OnItemUnloaded += TryUnlock;
    }

    public void LoadProgress(SaveData saveData)
    {
        if (saveData.WorldSaveData.TileUnlockersSaveData.GetDataById(_id) is not { } record)
        {
            return;
        }

        if (_tileToUnlock.IsOpenIn(saveData))
        {
            SetUnlocked();
            return;
        }

        foreach (var config in _cellsConfigs)
        {
            _unloadZone.SetResourcesCount(config.ResourceId, record.Inventory[config.ResourceId].Count.Value);
        }

        // Saved with the last units still flying: no arrival will come to open the tile. The watcher
        // does it next frame, when every tile has loaded and the restarted quests are listening.
        if (record.IsOpened || _storage.IsFull())
        {
            UnlockOnceLanded();
        }
    }

    public void SaveProgress(SaveData saveData)
    {
        var records = saveData.WorldSaveData.TileUnlockersSaveData;
        var record = records.GetDataById(_id);

        // A finished record is frozen: the world saver goes on calling an unlocker that has been destroyed.
        if (record is { IsOpened: true })
        {
            return;
        }

        var isOpened = _tileToUnlock.TileData.IsOpened;
        var inventory = new InventorySaveData([
            .. _storage.GetAllCells().Select(cell => new ResourceSaveData(cell.ResourceId, cell.ItemsCount)),
        ]);
        if (record is null)
        {
            records.TileUnlockerSaveData.Add(new TileUnlockerSaveData(_id, isOpened, inventory));
        }
        else
        {
            record.IsOpened = isOpened;
            record.Inventory = inventory;
        }
    }

    public void TryUnlock()
    {
        if (_storage.IsFull())
        {
            UnlockOnceLanded();
        }
    }

    public void Unlock()
    {
        _unlockDisposable?.Dispose();
        var display = _unloadZone.StorageUI.Transform;
        _poolService.SpawnAndDespawnInTime(_unlockedEffect, EFFECTS_DESPAWN_TIME, display.Position, display.Rotation);
        UnlockNextTile();
        SetUnlocked();
    }

    public void UnlockNextTile() => _tileToUnlock.OpenTile();

    public void SetUnlocked()
    {
        _unloadZone.Close();
        _displayer.OnHideCompleted += () => SceneObject.Destroy();
        _displayer.Hide();
    }

    protected override void OnDestroyed() => _unlockDisposable?.Dispose();

    // The spent watcher stays in the field, so a tile is never opened twice.
    private void UnlockOnceLanded() => _unlockDisposable ??= Ticks.EveryFrame(this).Subscribe(_ => UnlockIfLanded());

    private void UnlockIfLanded()
    {
        if (!_unloadZone.StillReceivingItems())
        {
            Unlock();
        }
    }
}
