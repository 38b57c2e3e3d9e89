namespace Core.SaveLoad.Data;

/// <summary>Which level is being played and how far it has been opened up.</summary>
[Serializable]
public sealed class WorldSaveData
{
    /// <summary>The level scene to load, counted from 1.</summary>
    public int LevelNumber = 1;
    public PlayerSpawnPointSaveData PlayerSpawnPointData = new();
    public WorldTilesSaveData WorldTilesSaveData = new();
    public TileUnlockersSaveData TileUnlockersSaveData = new();
    public WorldAnalyticsData AnalyticsData = new();
}
