using Characters.Movement;
using Quarn.StateMachines;

namespace Characters.NPC;

/// <summary>The worker has joined the train and walks no more.</summary>
public sealed class NPCHiredState(IPointCharacterMovement characterMovement) : IState
{
    private readonly IPointCharacterMovement _characterMovement = characterMovement;

    public void Enter() => _characterMovement.DisableMovement();

    public void Exit() { }
}
