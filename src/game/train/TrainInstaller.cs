/*
 * Registers everything that Train.Construct asks for, in groups by concern. Parts that live on the
 * train's objects are bound as the instances set in the scene, while the state machine, its
 * states' factory and the speed controller are plain types left to the container to create.
 */
using Engine.Injection;
using TrainCore.Animations;
using TrainCore.Carts;
using TrainCore.Effects;
using TrainCore.Elements;
using TrainCore.Movement;
using TrainCore.States;

namespace TrainCore;

/// <summary>Fills the train's own container.</summary>
public sealed class TrainInstaller : Installer
{
    [Serialized]
    private TrainMovement _trainMovement = null!;

    [Serialized]
    private TrainAnimationController _trainAnimator = null!;

    [Serialized]
    private TrainWagons _trainWagons = null!;

    [Serialized]
    private TrainInteractableElements _trainInteractableElements = null!;

    [Serialized]
    private TrainEffects _trainEffects = null!;

    public override void InstallBindings()
    {
        InstallTrainWagons();
        InstallStateMachine();
        InstallMovement();
        InstallAnimations();
        InstallInteractions();
        InstallEffects();
    }

    private void InstallTrainWagons() => Container.BindInstance(_trainWagons);

    private void InstallStateMachine()
    {
        // Train itself registers the factory's states with this machine, in its Initialize.
        Container.Bind<TrainStateMachine>();
        Container.Bind<TrainStatesFactory>();
    }

    private void InstallMovement()
    {
        // Bound under the interface, because Train asks for ITrainMovement and not for the
        // component's own type.
        Container.BindInstance<ITrainMovement>(_trainMovement);
        // The container supplies TrainSpeedController wherever ITrainSpeedController is asked for.
        Container.Bind<ITrainSpeedController, TrainSpeedController>();
    }

    private void InstallAnimations() => Container.BindInstance(_trainAnimator);

    private void InstallInteractions() => Container.BindInstance(_trainInteractableElements);

    private void InstallEffects() => Container.BindInstance(_trainEffects);
}
