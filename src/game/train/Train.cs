/*
 * Joins the train's movement, wagons, animation, effects and interactive elements behind one
 * component, and lets a state machine decide whether it is locked, moving or parked. Construct
 * receives the parts, and Initialize must follow before frames are ticked or the state is asked
 * for. Move only sets a destination: the state changes through the transitions, which compare the
 * train's progress with that destination. Lock and Park enter their states directly.
 */
using Engine.Injection;
using MovePath;
using Quarn.StateMachines;
using TrainCore.Animations;
using TrainCore.Carts;
using TrainCore.Effects;
using TrainCore.Elements;
using TrainCore.Movement;
using TrainCore.States;

namespace TrainCore;

/// <summary>The train that brings the player into the level and takes them out again.</summary>
public sealed class Train : Component, IFrameUpdate
{
    private TrainAnimationController _trainAnimationController = null!;
    private TrainStateMachine _trainStateMachine = null!;
    private TrainStatesFactory _trainStatesFactory = null!;
    private TrainEffects _trainEffects = null!;

    /// <summary>Where the player stands in the cabin when the level starts.</summary>
    [Serialized]
    public Transform PlayerSpawnPoint { get; private set; } = null!;

    public TrainWagons Wagons { get; private set; } = null!;

    public TrainInteractableElements InteractableElements { get; private set; } = null!;

    public ITrainMovement TrainMovement { get; private set; } = null!;

    public bool IsParked => _trainStateMachine.IsInState<TrainParkedState>();

    [Inject]
    public void Construct(
        TrainStateMachine trainStateMachine,
        TrainStatesFactory trainStatesFactory,
        ITrainMovement trainMovement,
        TrainAnimationController trainAnimationController,
        TrainInteractableElements trainInteractableElements,
        TrainEffects trainEffects,
        TrainWagons wagons
    )
    {
        _trainStateMachine = trainStateMachine;
        _trainStatesFactory = trainStatesFactory;
        TrainMovement = trainMovement;
        _trainAnimationController = trainAnimationController;
        InteractableElements = trainInteractableElements;
        _trainEffects = trainEffects;
        Wagons = wagons;
        // Runs at injection, ahead of the elements' own Initialize further down.
        InteractableElements.Construct();
    }

    public void Initialize()
    {
        TrainMovement.Initialize();
        _trainAnimationController.Init();
        InteractableElements.Initialize();
        _trainEffects.Initialize();
        // Left until last, because it enters a state at once and the other parts are initialized
        // by then.
        InitializeStateMachine();
    }

    public void OnFrame() => _trainStateMachine.MachineTick();

    /// <summary>Drives to the end of a segment, and calls back on arrival.</summary>
    public void Move(IPath path, Action? callback) => TrainMovement.SetDestination(path, callback);

    public void TeleportTo(IPath path, float pathDistance)
    {
        TrainMovement.TeleportTo(path, pathDistance);
        // The wagons are placed anew after the train has jumped, or they would stay where they
        // were until the next update of their positions.
        Wagons.UpdatePositions();
    }

    public void Lock() => _trainStateMachine.Enter<TrainLockedState>();

    public void Park() => _trainStateMachine.Enter<TrainParkedState>();

    private void InitializeStateMachine()
    {
        _trainStateMachine.RegisterStates(_trainStatesFactory.CreateStates());
        _trainStateMachine.Initialize();
        // Gives the machine its starting state, which has to be registered first.
        Lock();

        // A locked or parked train sets off by the same rule. For example, after Move gives a
        // parked train a path whose end it has not reached, HasWayToGo is true and TrainMoveState
        // may follow.
        _trainStateMachine.AddTransition<TrainLockedState, TrainMoveState>(new TransitionCondition(HasWayToGo));
        _trainStateMachine.AddTransition<TrainParkedState, TrainMoveState>(new TransitionCondition(HasWayToGo));
        // Arrival leads to the parked state and not the locked one, which is entered only through
        // Lock. The condition holds the method itself, so it is evaluated afresh on each check.
        _trainStateMachine.AddTransition<TrainMoveState, TrainParkedState>(
            new TransitionCondition(TrainMovement.IsDestinationReached)
        );
    }

    private bool HasWayToGo() => !TrainMovement.IsDestinationReached();
}
