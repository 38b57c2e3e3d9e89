/*
 * Keeps a count for each resource in a dictionary of cells, one cell for each configuration line.
 * Construct must hand over the lines before Initialize turns them into cells; until then no
 * resource can be added. Add and Remove move a single unit and go through SetCount, so
 * OnCountChanged is raised after the cell has been written.
 */
using GameResources.Data;

namespace GameResources;

/// <summary>A bounded store with one cell for each resource that its owner asks for.</summary>
public sealed class GameResourceStorage : Component
{
    private readonly Dictionary<GameResourceId, StorageCell> _storageCells = [];
    private StorageCellConfiguration[] _cellsConfigs = [];

    public event Action? OnCountChanged;

    /// <summary>Called by the storage's owner, not by the container.</summary>
    public void Construct(StorageCellConfiguration[] cellsConfigs) => _cellsConfigs = cellsConfigs;

    public void Initialize()
    {
        foreach (var config in _cellsConfigs)
        {
            // The duplicate-key error that follows does not say which storage is at fault.
            if (_storageCells.ContainsKey(config.ResourceId))
            {
                Log.Error(Name);
            }

            _storageCells.Add(config.ResourceId, new StorageCell(config.ResourceId, config.Capacity));
        }
    }

    public bool CanAdd(GameResourceId id) => _storageCells.TryGetValue(id, out var cell) && !cell.IsFull;

    public bool Contains(GameResourceId id) => _storageCells.TryGetValue(id, out var cell) && cell.ItemsCount > 0;

    /// <summary>
    /// A storage without cells counts as full, since the loop finds none with room.
    /// </summary>
    public bool IsFull()
    {
        foreach (var cell in _storageCells.Values)
        {
            if (!cell.IsFull)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Ignores a resource that has no cell or a full one, and then raises no event: at 4 of 5 the
    /// count becomes 5, and the next call changes nothing.
    /// </summary>
    public void Add(GameResourceId id)
    {
        if (CanAdd(id))
        {
            SetCount(id, GetCell(id).ItemsCount + 1);
        }
    }

    public void Remove(GameResourceId id)
    {
        if (Contains(id))
        {
            SetCount(id, GetCell(id).ItemsCount - 1);
        }
    }

    /// <summary>
    /// Writes the count as given, unchecked against zero or the capacity, and throws for a resource
    /// without a cell.
    /// </summary>
    public void SetCount(GameResourceId id, int count) => SetResourceCountInternal(GetCell(id), count);

    public StorageCell GetCell(GameResourceId id) => _storageCells[id];

    /// <summary>
    /// The array is new but the cells are the live ones, so a count set directly on one raises no
    /// OnCountChanged.
    /// </summary>
    public StorageCell[] GetAllCells() => [.. _storageCells.Values];

    public void SetResourceCountInternal(StorageCell cell, int count)
    {
        cell.ItemsCount = count;
        OnCountChanged?.Invoke();
    }
}
