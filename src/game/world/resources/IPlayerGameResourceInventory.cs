using Engine.Reactive;
using GameResources.Data;

namespace GameResources;

/// <summary>What the player carries, open to observation by the interface and the quests.</summary>
public interface IPlayerGameResourceInventory : IGameResourcesInventory
{
    IReactiveLookup<GameResourceId, GameResource> Resources { get; }

    /// <summary>The resource's entry, created empty if need be; it is never replaced, so it may be kept.</summary>
    GameResource GetResource(GameResourceId resourceId);
}
