using Engine.Reactive;
using GameResources.Data;
using LevelFlow;

namespace GameResources;

/// <summary>What the player carries, open to observation by the interface and the quests.</summary>
public interface IPlayerGameResourceInventory : IGameResourcesInventory, ISaveBranchCheck
{
    IReactiveLookup<GameResourceId, GameResource> Resources { get; }

    /// <summary>The resource's entry, created empty if need be; it is never replaced, so it may be kept.</summary>
    GameResource GetResource(GameResourceId resourceId);
}
