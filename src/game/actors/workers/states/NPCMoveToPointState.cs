/*
 * Each UpdateState runs the movement and rotation ticks before it reads the local move direction,
 * whose length, not the direction itself, goes to the animator as the move velocity.
 */
using Characters.Movement;
using Quarn.StateMachines;

namespace Characters.NPC;

/// <summary>The worker walks to a waiting spot.</summary>
public sealed class NPCMoveToPointState(IPointCharacterMovement characterMovement, NPCAnimator animator)
    : IUpdateableState
{
    private readonly ICharacterMovement _characterMovement = characterMovement;
    private readonly NPCAnimator _animator = animator;

    public void Enter() => _animator.Move();

    public void UpdateState()
    {
        _characterMovement.MovementTick();
        _characterMovement.RotationTick();
        _animator.UpdateMoveVelocity(_characterMovement.LocalMoveDirection.Length());
    }

    public void Exit() { }
}
