using GameResources.Data;

namespace GameResources.Collectables;

/// <summary>What an unload zone asks of whoever stands in it.</summary>
public interface IGameResourceUnloader
{
    /// <summary>Where the unloaded units start their flight.</summary>
    Transform Transform { get; }

    bool ReadyToUnload();

    /// <summary>Gives up one unit, if there is one.</summary>
    bool TryUnloadResource(GameResourceId resourceId);

    int GetResourcesCount(GameResourceId gameResourceId);
}
