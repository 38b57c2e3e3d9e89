using Characters.Player;
using Core.Analytics;
using Core.Helpers;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Engine.Injection;
using Engine.Physics;
using LevelFlow;

namespace WorldCore.Tiles;

/// <summary>The level's tiles: sets them up, restores their progress and announces each one opened in play.</summary>
public sealed class World : Component, ISaveBranchCheck
{
    private const int EXP_PER_TILE = 25;

    private Dictionary<string, WorldTile> _tiles = [];
    private WorldSaver _worldSaver = null!;
    private IDataSaver _dataSaver = null!;
    private LevelAnalyticsHelper _levelAnalyticsHelper = null!;
    private IPlayerLevelSystem _playerLevelSystem = null!;

    /// <summary>Raised as a tile starts to build in play; a tile restored open raises nothing.</summary>
    public event Action<WorldTile>? TileOpened;

    public IReadOnlyCollection<WorldTile> Tiles => _tiles.Values;

    [Inject]
    public void Construct(
        IDataSaver dataSaver,
        LevelAnalyticsHelper levelAnalyticsHelper,
        IPlayerLevelSystem playerLevelSystem
    )
    {
        _dataSaver = dataSaver;
        _levelAnalyticsHelper = levelAnalyticsHelper;
        _playerLevelSystem = playerLevelSystem;
    }

    public void Initialize()
    {
        _worldSaver = Get<WorldSaver>();
        _tiles = FindAllInChildren<WorldTile>().ToDictionary(tile => tile.TileData.TileIdentifier);

        // Restoring a tile refreshes its neighbours' walls, so all are set up before any is restored.
        foreach (var tile in _tiles.Values)
        {
            tile.OnOpened += OnTileOpened;
            tile.Initialize();
        }

        _worldSaver.Initialize();
        _worldSaver.LoadProgress();
    }

    public WorldTile GetTile(string id) => _tiles[id];

    /// <summary>Tiles read only their own rows, so any row plays on; only the player's spawn point can be lost.</summary>
    public string? FindDamage(SaveData data) =>
        FindLostSpawnPoint(data.WorldSaveData.PlayerSpawnPointData.WorldPosition.ToVector3());

    // Zero is the mark of a first visit, when the train brings the player in.
    private string? FindLostSpawnPoint(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            return $"Its spawn point {position} is not a place.";
        }

        var bounds = GetPlayableBounds();
        var isInside =
            position.IsNearlyZero()
            || (Vector3.LessThanOrEqualAll(bounds.Min, position) && Vector3.LessThanOrEqualAll(position, bounds.Max));
        return isInside ? null : $"Its spawn point {position} lies far outside the level.";
    }

    /// <summary>The tiles' extent, and a tile's width beyond it on every side, where the train stands.</summary>
    private Bounds GetPlayableBounds()
    {
        Bounds? extent = null;
        var margin = 0f;
        foreach (var tile in FindAllInChildren<WorldTile>())
        {
            var box = tile.Find<BoxCollider>();
            var bounds = box is null
                ? new Bounds(tile.Transform.Position, tile.Transform.Position)
                : Bounds.Around(box.Center, box.Size).Transformed(tile.Transform.WorldMatrix);
            extent = extent?.Including(bounds) ?? bounds;
            margin = MathF.Max(margin, MathF.Max(bounds.Size.X, bounds.Size.Z));
        }

        var level = extent ?? new Bounds(Transform.Position, Transform.Position);
        return new Bounds(level.Min - new Vector3(margin), level.Max + new Vector3(margin));
    }

    private void OnTileOpened(WorldTile tile)
    {
        _worldSaver.SaveProgress();
        _dataSaver.SetSaveDirty();
        TileOpened?.Invoke(tile);
        _levelAnalyticsHelper.RaiseTileUnlocked(tile.TileData.TileIdentifier);
        _playerLevelSystem.AddEXP(EXP_PER_TILE);
    }
}
