/*
 * Turns clicks into calls on the CharacterSelector and keeps the buttons' look in step with it.
 * Initialize hooks up the three buttons and selects the male character, so there is a choice to
 * confirm from the start. Confirming passes the choice on, then unhooks the buttons and hides the
 * panel.
 */
using Characters;
using Engine.Injection;
using Quarn.Displayers;
using Quarn.Widgets;

namespace CharacterSelection;

/// <summary>The buttons that choose a character and confirm the choice.</summary>
public sealed class CharacterSelectionScreenUI : Component
{
    [Serialized]
    private CharacterSelectButton _maleSelectButton = null!;

    [Serialized]
    private CharacterSelectButton _femaleSelectButton = null!;

    [Serialized]
    private UButtonUI _applyButton = null!;

    private CharacterSelector _characterSelector = null!;
    /// <summary>
    /// Null only until Initialize makes the first selection.
    /// </summary>
    private CharacterSelectButton? _currentSelectedButton;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    public UButtonUI MaleButton => _maleSelectButton;

    public UButtonUI FemaleButton => _femaleSelectButton;

    public UButtonUI ApplyButton => _applyButton;

    [Inject]
    public void Construct(CharacterSelector characterSelector) => _characterSelector = characterSelector;

    public void Initialize()
    {
        Displayer.Initialize();
        _maleSelectButton.Initialize();
        _femaleSelectButton.Initialize();
        _applyButton.Initialize();

        _maleSelectButton.OnClicked += SelectMaleCharacter;
        _femaleSelectButton.OnClicked += SelectFemaleCharacter;
        _applyButton.OnClicked += ApplySelection;

        Displayer.Show();
        // Goes the same way as a click, so the character on the stage and the button are both set.
        SelectMaleCharacter();
    }

    private void SelectMaleCharacter() => Select(CharacterGender.Male, _maleSelectButton);

    private void SelectFemaleCharacter() => Select(CharacterGender.Female, _femaleSelectButton);

    private void Select(CharacterGender gender, CharacterSelectButton button)
    {
        _characterSelector.SelectCharacter(gender);
        // The old button is cleared before the new one is set. When the selected button is clicked
        // again both are the same, and the reverse order would leave it looking unselected.
        _currentSelectedButton?.SetUnselected();
        _currentSelectedButton = button;
        button.SetSelected();
    }

    private void ApplySelection()
    {
        // Throws when the choice cannot be saved, which leaves the buttons live for another try.
        _characterSelector.ApplySelection();

        // From here on further clicks neither change the character nor apply the choice a second
        // time.
        _maleSelectButton.OnClicked -= SelectMaleCharacter;
        _femaleSelectButton.OnClicked -= SelectFemaleCharacter;
        _applyButton.OnClicked -= ApplySelection;
        Displayer.Hide();
    }
}
