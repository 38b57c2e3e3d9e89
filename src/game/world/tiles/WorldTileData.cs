namespace WorldCore.Tiles;

/// <summary>A tile's identity and whether it is open.</summary>
public sealed class WorldTileData
{
    /// <summary>The tile's name in the save and in quest data; unique within the level.</summary>
    public string TileIdentifier = null!;

    /// <summary>Open from the level's start, whatever the save says.</summary>
    public bool IsInitialyOpened;

    /// <summary>The live state; overwritten when the world loads.</summary>
    public bool IsOpened;
}
