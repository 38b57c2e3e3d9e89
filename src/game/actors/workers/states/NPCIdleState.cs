using Characters.Movement;
using Quarn.StateMachines;

namespace Characters.NPC;

/// <summary>The worker stands where the level placed them, waiting for help.</summary>
public sealed class NPCIdleState(NPCAnimator animator, IPointCharacterMovement characterMovement) : IState
{
    private readonly NPCAnimator _animator = animator;
    private readonly IPointCharacterMovement _characterMovement = characterMovement;

    public void Enter()
    {
        _animator.Move();
        _characterMovement.DisableMovement();
    }

    public void Exit() => _characterMovement.EnableMovement();
}
