/*
 * Drives a worker through a state machine that OnFrame ticks. Initialize registers the states and
 * starts in idle; a destination still to be reached turns idle into walking, and arrival turns
 * walking into waiting for hire. TeleportToHire and SetHired enter their states directly, past
 * those transitions. The public flags are read from the machine, so they cannot drift from its
 * state.
 */
using Characters.Movement;
using Engine.Injection;
using Quarn.StateMachines;
using WorldCore.Tiles;

namespace Characters.NPC;

/// <summary>A worker who waits on a tile for the player's help, then walks to a waiting spot to be hired.</summary>
public sealed class CharacterNPC : Component, ITileInitializable, IFrameUpdate
{
    private IPointCharacterMovement _characterMovement = null!;
    private NPCStateMachine _stateMachine = null!;
    private IStatesFactory _statesFactory = null!;
    private NPCAnimator _animator = null!;

    public event Action? OnHired;

    public bool IsWalking => _stateMachine.IsInState<NPCMoveToPointState>();

    public bool IsWaitingToBeHired => _stateMachine.IsInState<NPCWaitToHireState>();

    public bool IsHired => _stateMachine.IsInState<NPCHiredState>();

    [Inject]
    public void Construct(
        IPointCharacterMovement characterMovement,
        NPCAnimator animator,
        IStatesFactory statesFactory,
        NPCStateMachine stateMachine
    )
    {
        _characterMovement = characterMovement;
        _animator = animator;
        _statesFactory = statesFactory;
        _stateMachine = stateMachine;
    }

    public void Initialize()
    {
        _animator.Initialize();
        InitializeStateMachine();
    }

    public void OnFrame() => _stateMachine.MachineTick();

    public void Move(Transform point)
    {
        // Only the movement is set going here; the walking state follows when the machine next
        // finds the destination not yet reached.
        _characterMovement.EnableMovement();
        _characterMovement.SetMoveInput(point.Position);
        _characterMovement.MovementTick();
    }

    public void TeleportToHire(Vector3 point)
    {
        // Moved first, so that the worker is already in place when the waiting state is entered.
        _characterMovement.TeleportTo(point);
        _stateMachine.Enter<NPCWaitToHireState>();
    }

    public void SetHired()
    {
        // The state changes before the event is raised, so listeners already see IsHired as true.
        _stateMachine.Enter<NPCHiredState>();
        OnHired?.Invoke();
    }

    private void InitializeStateMachine()
    {
        _stateMachine.RegisterStates(_statesFactory.CreateStates());
        _stateMachine.Initialize();
        _stateMachine.Enter<NPCIdleState>();

        // A worker stays idle only as long as the movement reports its destination as reached.
        _stateMachine.AddTransition<NPCIdleState, NPCMoveToPointState>(
            new TransitionCondition(() => !_characterMovement.IsDestinationReached())
        );
        _stateMachine.AddTransition<NPCMoveToPointState, NPCWaitToHireState>(
            new TransitionCondition(_characterMovement.IsDestinationReached)
        );
    }
}
