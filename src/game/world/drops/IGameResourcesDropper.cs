using GameResources.Data;

namespace GameResources.Drops;

/// <summary>Sends one unit of a resource flying, and calls back when it lands.</summary>
public interface IGameResourcesDropper
{
    /// <summary>A gathered unit: onto the ground beside a collector facing <paramref name="direction"/>, then into the inventory strip.</summary>
    void Drop(GameResourceId resourceId, Vector3 worldDropPosition, Vector3 direction, Action callback);

    /// <summary>An unloaded unit: from the player to a storage display.</summary>
    void Drop(GameResourceId gameResourceId, Vector3 fromPoint, Transform targetPoint, Action callback);
}
