using Quarn.StateMachines;
using TrainCore.Elements;

namespace TrainCore.States;

/// <summary>The train stands with its doors shut, ready to leave.</summary>
public sealed class TrainLockedState(TrainInteractableElements trainInteractableElements) : IState
{
    private readonly TrainInteractableElements _trainInteractableElements = trainInteractableElements;

    public void Enter() => _trainInteractableElements.SetNotInteractable();

    public void Exit() { }
}
