/*
 * Plays the idle animation on entry, then lets movement and rotation run on each update without
 * giving any new move input. It refreshes the searches for gathering and attack, but does not act
 * on what they find.
 */
using Characters.Movement;
using GameResources.Collectables;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>The player glides to a stop and looks out for something to gather or fight.</summary>
public sealed class PlayerCharacterIdleState(
    ICharacterMovement movement,
    PlayerAnimator animator,
    IResourcesGatherer gatherer,
    IPlayerAttack attack
) : IUpdateableState
{
    private readonly ICharacterMovement _movement = movement;
    private readonly PlayerAnimator _animator = animator;
    private readonly IResourcesGatherer _gatherer = gatherer;
    private readonly IPlayerAttack _attack = attack;

    public void Enter() => _animator.PlayIdle();

    public void UpdateState()
    {
        _movement.MovementTick();
        _movement.RotationTick();
        _gatherer.UpdateSearch();
        // Comes after the movement tick, so the blend uses the direction as that tick left it.
        _animator.UpdateMove(_movement.LocalMoveDirection);
        _attack.UpdateSearch();
    }

    public void Exit() { }
}
