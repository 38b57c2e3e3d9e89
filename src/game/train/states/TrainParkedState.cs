using Quarn.StateMachines;
using TrainCore.Elements;
using TrainCore.Movement;

namespace TrainCore.States;

/// <summary>The train stands at a stop, and the player can get on and off.</summary>
public sealed class TrainParkedState(TrainInteractableElements trainInteractableElements, ITrainMovement trainMovement)
    : IState
{
    private readonly TrainInteractableElements _trainInteractableElements = trainInteractableElements;
    private readonly ITrainMovement _trainMovement = trainMovement;

    public void Enter()
    {
        _trainInteractableElements.SetInteractable();
        _trainMovement.Stop();
    }

    public void Exit() => _trainInteractableElements.SetNotInteractable();
}
