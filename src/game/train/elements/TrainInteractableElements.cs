using Interactions;

namespace TrainCore.Elements;

/// <summary>Switches all the areas and doors of a locomotive or a wagon together.</summary>
public sealed class TrainInteractableElements : Component
{
    private ITrainInteractableElement[] _interactableElements = [];
    private Door[] _doors = [];

    /// <summary>The locomotive's door to the wagon; a wagon has none.</summary>
    [Serialized]
    public SingleDoor? ConnectionDoor { get; private set; }

    /// <summary>The locomotive's start lever, which only the last quest switches on; a wagon has none.</summary>
    [Serialized]
    public TrainMoveLever? MoveLever { get; private set; }

    public void Construct()
    {
        _interactableElements = FindAllInChildren<ITrainInteractableElement>();
        _doors = FindAllInChildren<Door>();
    }

    public void Initialize()
    {
        foreach (var element in _interactableElements)
        {
            element.Initialize();
        }

        foreach (var door in _doors)
        {
            door.Initialize();
        }

        MoveLever?.Initialize();
        SetNotInteractable();
    }

    public void SetInteractable()
    {
        foreach (var element in _interactableElements)
        {
            element.SetInteractable();
        }

        SetDoorsLocked(false);
    }

    public void SetNotInteractable()
    {
        foreach (var element in _interactableElements)
        {
            element.SetNotInteractable();
        }

        SetDoorsLocked(true);
    }

    private void SetDoorsLocked(bool locked)
    {
        foreach (var door in _doors)
        {
            door.SetLocked(locked);
        }
    }
}
