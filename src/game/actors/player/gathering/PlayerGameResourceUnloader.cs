/*
 * Answers an unload zone from the player's state machine and inventory: ReadyToUnload is true only
 * in the idle state, and TryUnloadResource takes one unit per call. Taking does not check the
 * state, so a caller has to ask for readiness itself.
 */
using Engine.Injection;
using GameResources;
using GameResources.Collectables;
using GameResources.Data;

namespace Characters.Player;

/// <summary>Lets an unload zone take from the player's inventory while the player stands idle.</summary>
public sealed class PlayerGameResourceUnloader : Component, IGameResourceUnloader
{
    private const int RESOURES_COUNT_TO_REMOVE = 1;

    private CharacterStateMachine _characterStateMachine = null!;
    private IPlayerGameResourceInventory _gameResourcesInventory = null!;

    [Inject]
    public void Construct(
        CharacterStateMachine characterStateMachine,
        IPlayerGameResourceInventory gameResourcesInventory
    )
    {
        _characterStateMachine = characterStateMachine;
        _gameResourcesInventory = gameResourcesInventory;
    }

    public bool ReadyToUnload() => _characterStateMachine.IsInState<PlayerCharacterIdleState>();

    public bool TryUnloadResource(GameResourceId resourceId)
    {
        // Checked first so that Remove runs only for a unit that is there; false tells the caller
        // that nothing was taken.
        if (!_gameResourcesInventory.ContainsResource(resourceId, RESOURES_COUNT_TO_REMOVE))
        {
            return false;
        }

        _gameResourcesInventory.Remove(resourceId, RESOURES_COUNT_TO_REMOVE);
        return true;
    }

    public int GetResourcesCount(GameResourceId gameResourceId) =>
        _gameResourcesInventory.GetResourceCount(gameResourceId);
}
