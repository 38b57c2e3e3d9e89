/*
 * Follows the trigger area: entering hides the visible part and marks the cabin as occupied, and
 * leaving undoes both.
 */
using Interactions;
using TrainCore.Elements;

namespace TrainCore.Areas;

/// <summary>Takes the cover off a cabin while the player is inside.</summary>
public sealed class TrainCabin : Component, ITrainInteractableElement
{
    [Serialized]
    private TriggerArea _triggerArea = null!;

    [Serialized]
    private VisiblePart _visiblePart = null!;

    public bool IsOccupied { get; private set; }

    public void Initialize()
    {
        _triggerArea.OnEnter += _ => Uncover();
        _triggerArea.OnExit += _ => Cover();
    }

    public void SetInteractable() => _triggerArea.SetInteractable();

    public void SetNotInteractable()
    {
        _triggerArea.SetNotInteractable();
        // Covers the cabin without waiting for an exit, so it does not stay open if the area is
        // switched off around the player. Doing so on a covered cabin sets the same state again.
        Cover();
    }

    private void Uncover()
    {
        IsOccupied = true;
        _visiblePart.Hide();
    }

    private void Cover()
    {
        IsOccupied = false;
        _visiblePart.Show();
    }
}
