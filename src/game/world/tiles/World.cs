using Characters.Player;
using Core.Analytics;
using Core.SaveLoad;
using Engine.Injection;

namespace WorldCore.Tiles;

/// <summary>The level's tiles: sets them up, restores their progress and announces each one opened in play.</summary>
public sealed class World : Component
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

    private void OnTileOpened(WorldTile tile)
    {
        _worldSaver.SaveProgress();
        _dataSaver.SetSaveDirty();
        TileOpened?.Invoke(tile);
        _levelAnalyticsHelper.RaiseTileUnlocked(tile.TileData.TileIdentifier);
        _playerLevelSystem.AddEXP(EXP_PER_TILE);
    }
}
