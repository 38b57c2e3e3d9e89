/*
 * Holds one tile's row, which WorldTilesSaveData finds by comparing Identifier with the id sought.
 */
namespace Core.SaveLoad.Data;

/// <summary>Whether one tile is open.</summary>
[Serializable]
public sealed class TileSaveData(string? id, bool isOpened)
{
    public string? Identifier = id;
    public bool IsOpened = isOpened;

    public TileSaveData()
        : this(string.Empty, false) { }
}
