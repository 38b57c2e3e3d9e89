/*
 * Keeps the open state in the tile's data and leaves the visible change to the locker. Initialize
 * sets up the parts and locks the tile, after which LoadProgress opens it at once if the save or
 * the level data says so. OpenTile and CloseTile change it during play, and SaveProgress copies
 * the state into the tile's row.
 */
using Core.Helpers;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Engine.Injection;

namespace WorldCore.Tiles;

/// <summary>One square of ground, locked until it is paid for or restored open from the save.</summary>
public sealed class WorldTile : Component, ISaveDataReader, ISaveDataWriter
{
    [Serialized]
    private WorldTileData _worldTileData = null!;

    private WorldTileLocker _tileLocker = null!;
    private WorldTileWalls _worldTileWalls = null!;
    private ITileInitializable[] _tileInitializables = [];

    public event Action<WorldTile>? OnOpened;

    public WorldTileData TileData => _worldTileData;

    public WorldTileWalls TileWalls => _worldTileWalls;

    [Inject]
    public void Construct(WorldTileLocker tileLocker, WorldTileWalls worldTileWalls)
    {
        _tileLocker = tileLocker;
        _worldTileWalls = worldTileWalls;
        _tileInitializables = FindAllInChildren<ITileInitializable>();
    }

    public void Initialize()
    {
        foreach (var initializable in _tileInitializables)
        {
            initializable.Initialize();
        }

        _tileLocker.LockImmediate();
    }

    /// <summary>Whether the tile loads open from this save, whether or not it has been loaded yet.</summary>
    public bool IsOpenIn(SaveData saveData) =>
        _worldTileData.IsInitialyOpened || FindRow(saveData) is { IsOpened: true };

    public void LoadProgress(SaveData saveData)
    {
        _worldTileData.IsOpened = IsOpenIn(saveData);
        // The closed case needs no work, because Initialize has already locked the tile.
        if (_worldTileData.IsOpened)
        {
            _tileLocker.UnlockImmediate();
        }
    }

    public void SaveProgress(SaveData saveData)
    {
        // An existing row is updated in place, and one is added only when none is found, so
        // repeated saves do not pile up rows for a tile.
        if (FindRow(saveData) is { } row)
        {
            row.IsOpened = _worldTileData.IsOpened;
        }
        else
        {
            saveData.WorldSaveData.WorldTilesSaveData.Tiles.Add(_worldTileData.ToTileSaveData());
        }
    }

    public void OpenTile()
    {
        // The flag comes first, because the walls read it when the locker refreshes them and a
        // listener to OnOpened may save it. The event does not wait for the build to end.
        _worldTileData.IsOpened = true;
        _tileLocker.SetUnlocked();
        OnOpened?.Invoke(this);
    }

    public void CloseTile()
    {
        // Set before locking, so that the neighbours find this tile closed and put up their walls
        // towards it. No event is raised; the new state reaches the save data with the next
        // SaveProgress.
        _worldTileData.IsOpened = false;
        _tileLocker.SetLocked();
    }

    private TileSaveData? FindRow(SaveData saveData) =>
        saveData.WorldSaveData.WorldTilesSaveData.GetDataById(_worldTileData.TileIdentifier);
}
