using GameResources.Data;

namespace GameResources;

/// <summary>One line of a cost: how many units of which resource.</summary>
public sealed class StorageCellConfiguration
{
    public GameResourceId ResourceId;

    /// <summary>Units asked for.</summary>
    public int Capacity;
}
