using WorldCore.Tiles;

namespace Quests.Stations;

/// <summary>Finds the station that a quest expects on a tile.</summary>
public static class WorldTileStations
{
    /// <summary>The tile's first station of a kind, also while the tile is locked and its contents are switched off.</summary>
    public static T GetStation<T>(this WorldTile tile)
        where T : BringQuestBehaviour =>
        tile.FindInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The tile '{tile.Name}' has no {typeof(T).Name}.");
}
