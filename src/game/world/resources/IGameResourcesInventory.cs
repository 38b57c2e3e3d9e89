using GameResources.Data;

namespace GameResources;

/// <summary>An unlimited store of resources.</summary>
public interface IGameResourcesInventory
{
    void Initialize();

    void Add(GameResourceId id, int count);

    void Add(GameResource gameResource);

    /// <summary>Has no lower bound, and throws for a resource that was never held.</summary>
    void Remove(GameResourceId id, int count);

    bool ContainsResource(GameResourceId id, int count);

    int GetResourceCount(GameResourceId gameResourceId);
}
