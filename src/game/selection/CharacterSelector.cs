/*
 * Holds the chosen gender and the matching character on the stage, and swaps the two characters'
 * poses when the choice changes. Initialize comes first, then SelectCharacter at least once, and
 * ApplySelection last.
 */
using Characters;
using Engine.Injection;

namespace CharacterSelection;

/// <summary>Keeps one of the two characters on the stage selected.</summary>
public sealed class CharacterSelector : Component
{
    [Serialized]
    private SelectCharacter _maleCharacter = null!;

    [Serialized]
    private SelectCharacter _femaleCharacter = null!;

    /// <summary>
    /// Null until the first call of SelectCharacter.
    /// </summary>
    private SelectCharacter? _currentSelectedCharacter;
    private CharacterSelectionApplier _characterSelectionApplier = null!;

    public CharacterGender SelectedGender { get; private set; }

    [Inject]
    public void Construct(CharacterSelectionApplier characterSelectionApplier) =>
        _characterSelectionApplier = characterSelectionApplier;

    public void Initialize()
    {
        _maleCharacter.SetUnSelected();
        _femaleCharacter.SetUnSelected();
    }

    public void SelectCharacter(CharacterGender gender)
    {
        SelectedGender = gender;
        var character = gender == CharacterGender.Male ? _maleCharacter : _femaleCharacter;
        // Choosing the same character again leaves their pose alone.
        if (character == _currentSelectedCharacter)
        {
            return;
        }

        _currentSelectedCharacter?.SetUnSelected();
        _currentSelectedCharacter = character;
        character.SetSelected();
    }

    public void ApplySelection()
    {
        // Needs an earlier SelectCharacter, since the field is null before it. The celebration
        // starts ahead of the save, and the applier waits a second before it enters the level.
        _currentSelectedCharacter!.SetApplied();
        _characterSelectionApplier.ApplySelection(SelectedGender);
    }
}
