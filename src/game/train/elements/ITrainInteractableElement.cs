namespace TrainCore.Elements;

/// <summary>A part of the train that reacts to the player only while the train is parked.</summary>
public interface ITrainInteractableElement
{
    void Initialize();

    void SetInteractable();

    void SetNotInteractable();
}
