namespace Core.SaveLoad.Data;

/// <summary>What has been paid towards one locked tile.</summary>
[Serializable]
public sealed class TileUnlockerSaveData(string? identifier, bool isOpened, InventorySaveData inventory)
{
    /// <summary>The identifier of the tile.</summary>
    public string? Identifier = identifier;
    public bool IsOpened = isOpened;

    /// <summary>The resources already delivered.</summary>
    public InventorySaveData Inventory = inventory;

    public TileUnlockerSaveData()
        : this(null, false, new()) { }
}
