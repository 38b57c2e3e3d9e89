namespace GameResources.Data;

/// <summary>Looks up the data of resources and their collectables.</summary>
public interface IGameResourcesDataProvider
{
    Task InitializeAsync();

    GameResourceStaticData GetResourceData(GameResourceId id);

    bool HasResourceData(GameResourceId id);

    GameResourceCollectableStaticData GetResourceCollectableData(GameResourceId id);
}
