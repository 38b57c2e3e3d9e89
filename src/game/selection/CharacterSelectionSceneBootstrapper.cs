/*
 * Receives the scene's three parts through Construct, which has to run before OnCreated
 * initializes them.
 */
using Engine.Injection;

namespace CharacterSelection;

/// <summary>Sets the character-selection scene going.</summary>
public sealed class CharacterSelectionSceneBootstrapper : Component
{
    private CharacterSelector _characterSelector = null!;
    private RepeatBackground _repeatBackground = null!;
    private CharacterSelectionScreenUI _selectionScreenUI = null!;

    [Inject]
    public void Construct(
        CharacterSelector characterSelector,
        RepeatBackground repeatBackground,
        CharacterSelectionScreenUI selectionScreenUI
    )
    {
        _characterSelector = characterSelector;
        _repeatBackground = repeatBackground;
        _selectionScreenUI = selectionScreenUI;
    }

    protected override void OnCreated() => Initialize();

    private void Initialize()
    {
        _repeatBackground.Initialize();
        // Comes before the screen, whose Initialize selects the male character straight away. Run
        // afterwards, this would put him back to unselected while the selector still held him as
        // current.
        _characterSelector.Initialize();
        _selectionScreenUI.Initialize();
    }
}
