/*
 * Wires the player's parts together and runs them through a state machine. Construct receives the
 * parts, Initialize sets them up and registers states and transitions, and OnFrame then ticks the
 * machine. The transitions read only the input direction, the gatherer's scanner and the attack's
 * last search, so those scans must be kept fresh for the decisions to hold. The player starts
 * locked and moves only after SetLocked(false).
 */
using Characters.Movement;
using Characters.Tools;
using Core.Input;
using Engine.Injection;
using GameResources;
using GameResources.Collectables;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>The character that the player steers: decides each frame whether to stand, walk, gather or fight.</summary>
public sealed class PlayerCharacter : Component, IFrameUpdate
{
    private IStatesFactory _statesFactory = null!;
    private IInputSystem _inputSystem = null!;
    private PlayerEffects _effects = null!;
    private IResourcesGatherer _resourcesGatherer = null!;
    private IToolEquipper _toolEquipper = null!;
    private IPlayerGameResourceInventory _resourcesInventory = null!;
    private IPlayerAttack _attack = null!;

    public CharacterStateMachine StateMachine { get; private set; } = null!;

    public ICharacterMovement CharacterMovement { get; private set; } = null!;

    public PlayerAnimator PlayerAnimator { get; private set; } = null!;

    [Inject]
    public void Construct(
        CharacterStateMachine stateMachine,
        IStatesFactory statesFactory,
        ICharacterMovement characterMovement,
        IInputSystem inputSystem,
        PlayerAnimator playerAnimator,
        PlayerEffects effects,
        IResourcesGatherer resourcesGatherer,
        IToolEquipper toolEquipper,
        IPlayerGameResourceInventory resourcesInventory,
        IPlayerAttack attack
    )
    {
        StateMachine = stateMachine;
        _statesFactory = statesFactory;
        CharacterMovement = characterMovement;
        _inputSystem = inputSystem;
        PlayerAnimator = playerAnimator;
        _effects = effects;
        _resourcesGatherer = resourcesGatherer;
        _toolEquipper = toolEquipper;
        _resourcesInventory = resourcesInventory;
        _attack = attack;
    }

    /// <summary>
    /// Needs the injected parts, so it runs after Construct. The state machine comes last because
    /// it enters a state at once, when the other parts are ready.
    /// </summary>
    public void Initialize()
    {
        _effects.Initialize();
        PlayerAnimator.Initialize();
        _toolEquipper.Initialize();
        _resourcesInventory.Initialize();
        _resourcesGatherer.Initialize();
        InitializeStateMachine();
    }

    /// <summary>
    /// Unlocking enters idle, from which the transitions pick the next state by the current input
    /// and scans.
    /// </summary>
    public void SetLocked(bool locked)
    {
        if (locked)
        {
            StateMachine.Enter<PlayerCharacterLockedState>();
        }
        else
        {
            StateMachine.Enter<PlayerCharacterIdleState>();
        }
    }

    public void OnFrame() => StateMachine.MachineTick();

    protected override void OnDestroyed() => StateMachine.CleanUp();

    private void InitializeStateMachine()
    {
        StateMachine.RegisterStates(_statesFactory.CreateStates());
        StateMachine.Initialize();
        // No transition registered below leaves the locked state, so only SetLocked(false) gets
        // the player out of it.
        SetLocked(true);

        // For each state, in order of priority.
        When<PlayerCharacterIdleState, PlayerCharacterMoveState>(IsMoving);
        When<PlayerCharacterIdleState, PlayerCharacterGatheringState>(CanGather);
        // With the stick held and an enemy near, moving is tried first, and the fight is then
        // reached from the move state.
        When<PlayerCharacterIdleState, PlayerCharacterFightingState>(_attack.CanAttack);

        When<PlayerCharacterMoveState, PlayerCharacterIdleState>(() => !IsMoving());
        // Gathering has no transition from here: the player must stop, and so pass through idle,
        // before gathering.
        When<PlayerCharacterMoveState, PlayerCharacterFightingState>(_attack.CanAttack);

        When<PlayerCharacterGatheringState, PlayerCharacterMoveState>(IsMoving);
        // Losing the resource does not cut off an action under way, but moving, tried before this,
        // does.
        When<PlayerCharacterGatheringState, PlayerCharacterIdleState>(() =>
            !CanGather() && !_resourcesGatherer.IsInAction
        );
        When<PlayerCharacterGatheringState, PlayerCharacterFightingState>(_attack.CanAttack);

        // Fighting holds while an enemy is in reach, even with the stick held.
        When<PlayerCharacterFightingState, PlayerCharacterIdleState>(() => !_attack.CanAttack() && !IsMoving());
        // Needs no test of the stick, as idle is tried first: with no enemy left, a stick at rest
        // has already led to idle, so only a held stick gets here.
        When<PlayerCharacterFightingState, PlayerCharacterMoveState>(() => !_attack.CanAttack());
    }

    /// <summary>
    /// The constraints limit both ends to states, and the condition is kept as a delegate so that
    /// it can be evaluated afresh at each check.
    /// </summary>
    private void When<TFrom, TTo>(Func<bool> condition)
        where TFrom : class, IState
        where TTo : class, IState => StateMachine.AddTransition<TFrom, TTo>(new TransitionCondition(condition));

    private bool IsMoving() => !_inputSystem.GetDirection(raw: true).IsNearlyZero();

    /// <summary>
    /// Reads the last scan's result and does not scan.
    /// </summary>
    private bool CanGather() => _resourcesGatherer.Scanner.Detected;
}
