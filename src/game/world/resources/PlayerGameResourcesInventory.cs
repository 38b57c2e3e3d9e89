/*
 * Holds the live counts in a reactive dictionary, mirrors each change into the rows of the save
 * tree and marks the save dirty. Initialize fills the dictionary from those rows and must run
 * before any change, or Add would take a saved resource for a new one and add a second row for it.
 * Entries appear on first use and no method here removes one, so a resource that has run out stays
 * with a count of zero.
 */
using Core.Helpers;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Engine.Reactive;
using GameResources.Data;
using LevelFlow;

namespace GameResources;

/// <summary>The player's inventory, which copies every change into the save tree at once.</summary>
public sealed class PlayerGameResourcesInventory(
    ISaveDataProvider saveDataProvider,
    IDataSaver dataSaver,
    IGameResourcesDataProvider gameResourcesDataProvider
) : IPlayerGameResourceInventory
{
    private readonly ReactiveDictionary<GameResourceId, GameResource> _resourcesInInventory = new();
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly IDataSaver _dataSaver = dataSaver;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider = gameResourcesDataProvider;

    public IReactiveLookup<GameResourceId, GameResource> Resources => _resourcesInInventory;

    /// <summary>
    /// Read through the provider at each use, so changes go to the save data that it holds at that
    /// moment.
    /// </summary>
    private InventorySaveData Saved => _saveDataProvider.Data.PlayerSaveData.InventorySaveData;

    public void Initialize()
    {
        foreach (var row in Saved.ResourcesSaveData)
        {
            _resourcesInInventory[row.Id] = row.ToResource();
        }
    }

    // The strip shows every row it is given, and has no icon for these. Counts of any size play on.
    public string? FindDamage(SaveData data)
    {
        foreach (var row in data.PlayerSaveData.InventorySaveData.ResourcesSaveData)
        {
            if (!_gameResourcesDataProvider.HasResourceData(row.Id))
            {
                return $"It carries {row.Id}, which the level has no resource for.";
            }
        }

        return null;
    }

    /// <remarks>A count stops at the largest that the save keeps.</remarks>
    public void Add(GameResourceId id, int count)
    {
        if (_resourcesInInventory.TryGetValue(id, out var resource))
        {
            // The sum is taken as a long so that it cannot wrap: 2,147,483,640 plus 10 would come
            // out negative as an int, but here stops at 2,147,483,647.
            resource.Count.Value = (int)Math.Min((long)resource.Count.Value + count, int.MaxValue);
            SaveResource(resource);
        }
        else
        {
            resource = new GameResource(id, count);
            _resourcesInInventory.Add(id, resource);
            // SaveResource writes to the row of a known resource, so a new one gets its row here.
            Saved.ResourcesSaveData.Add(resource.ToResourceSaveData());
        }

        _dataSaver.SetSaveDirty();
    }

    public void Add(GameResource gameResource) => Add(gameResource.Id, gameResource.Count.Value);

    /// <summary>
    /// Taking 5 from 3 leaves -2, which is saved too; a caller that must not overdraw asks
    /// ContainsResource first.
    /// </summary>
    public void Remove(GameResourceId id, int count)
    {
        var resource = _resourcesInInventory[id];
        resource.Count.Value -= count;
        SaveResource(resource);
        _dataSaver.SetSaveDirty();
    }

    /// <summary>
    /// A resource without an entry fails even for a count of zero.
    /// </summary>
    public bool ContainsResource(GameResourceId id, int count) =>
        _resourcesInInventory.TryGetValue(id, out var resource) && resource.Count.Value >= count;

    public int GetResourceCount(GameResourceId gameResourceId) =>
        _resourcesInInventory.TryGetValue(gameResourceId, out var resource) ? resource.Count.Value : 0;

    /// <summary>
    /// Creates a missing entry through Add, so merely asking for a new resource also adds a row to
    /// the save and marks it dirty.
    /// </summary>
    public GameResource GetResource(GameResourceId resourceId)
    {
        if (!_resourcesInInventory.ContainsKey(resourceId))
        {
            Add(resourceId, 0);
        }

        return _resourcesInInventory[resourceId];
    }

    private void SaveResource(GameResource resource) => Saved[resource.Id].Count.Value = resource.Count.Value;
}
