using Core.SaveLoad.Data;
using GameResources;
using WorldCore.Tiles;

namespace Core.Helpers;

/// <summary>Conversions between live values and save records; each makes a copy that is not linked to its source.</summary>
public static class DataExtensions
{
    public static Vector3SaveData ToVector3SaveData(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static Vector3 ToVector3(this Vector3SaveData data) => new(data.X, data.Y, data.Z);

    public static GameResource ToResource(this ResourceSaveData data) => new(data.Id, data.Count.Value);

    public static ResourceSaveData ToResourceSaveData(this GameResource resource) =>
        new(resource.Id, resource.Count.Value);

    public static TileSaveData ToTileSaveData(this WorldTileData tile) => new(tile.TileIdentifier, tile.IsOpened);
}
