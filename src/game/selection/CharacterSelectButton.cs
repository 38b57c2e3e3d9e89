/*
 * Switches three scene objects together through SetLook, so that the particles and the two
 * outlines agree on whether the button is selected.
 */
using Quarn.Widgets;

namespace CharacterSelection;

/// <summary>A character's button, which sparkles and changes its rim while selected.</summary>
public sealed class CharacterSelectButton : UButtonUI
{
    [Serialized]
    private SceneObject _selectedParticles = null!;

    [Serialized]
    private SceneObject _selectedButtonOutline = null!;

    [Serialized]
    private SceneObject _deselectedButtonOutline = null!;

    public void SetSelected() => SetLook(isSelected: true);

    public void SetUnselected() => SetLook(isSelected: false);

    protected override void OnInitialized()
    {
        base.OnInitialized();
        // Puts the objects in a known state, whichever of them the scene had switched on.
        SetUnselected();
    }

    private void SetLook(bool isSelected)
    {
        _selectedParticles.Active = isSelected;
        _selectedButtonOutline.Active = isSelected;
        // Takes the opposite value, so one of the two outlines is on and the other off.
        _deselectedButtonOutline.Active = !isSelected;
    }
}
