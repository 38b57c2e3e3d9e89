/*
 * Drives the train for as long as this state is updated: movement first, then the animation at the
 * resulting share of cruising speed, then the wagon.
 */
using Quarn.StateMachines;
using TrainCore.Animations;
using TrainCore.Carts;
using TrainCore.Movement;

namespace TrainCore.States;

/// <summary>The train runs along the track, pulling its wagon.</summary>
public sealed class TrainMoveState(
    ITrainMovement trainMovement,
    ITrainSpeedController trainSpeedController,
    TrainAnimationController trainAnimationController,
    TrainWagons wagons
) : IUpdateableState
{
    private readonly ITrainMovement _trainMovement = trainMovement;
    private readonly ITrainSpeedController _trainSpeedController = trainSpeedController;
    private readonly TrainAnimationController _trainAnimationController = trainAnimationController;
    private readonly TrainWagons _wagons = wagons;

    public void Enter() { }

    public void UpdateState()
    {
        _trainMovement.UpdateMovement();
        _trainAnimationController.SetAnimationSpeed(_trainSpeedController.GetSpeedNormalized());
        // Comes after the movement because the wagon is placed from the train's new distance;
        // earlier, it would trail by one update.
        _wagons.UpdatePositions();
    }

    /// <summary>
    /// Updates set the animation's speed, so leaving must zero it or the last value would stay.
    /// </summary>
    public void Exit() => _trainAnimationController.SetAnimationSpeed(0f);
}
