using GameResources.Data;

namespace GameResources;

/// <summary>The units of one resource that a storage holds, and how many it takes.</summary>
public sealed class StorageCell(GameResourceId resourceId, int capacity, int itemsCount = 0)
{
    public GameResourceId ResourceId { get; } = resourceId;

    public int Capacity { get; } = capacity;

    public int ItemsCount { get; set; } = itemsCount;

    /// <summary>Also past its capacity, as a save paid under a higher cost loads: such a cell takes no more.</summary>
    public bool IsFull => ItemsCount >= Capacity;

    public StorageCell GetCopy() => new(ResourceId, Capacity, ItemsCount);
}
