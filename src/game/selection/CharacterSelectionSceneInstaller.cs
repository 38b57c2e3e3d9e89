/*
 * Makes the selector, background and screen set in the scene available for injection, along with
 * the applier that saves the choice.
 */
using Engine.Injection;

namespace CharacterSelection;

/// <summary>Fills the container of the character-selection scene.</summary>
public sealed class CharacterSelectionSceneInstaller : Installer
{
    [Serialized]
    private CharacterSelector _characterSelector = null!;

    [Serialized]
    private RepeatBackground _repeatBackground = null!;

    [Serialized]
    private CharacterSelectionScreenUI _characterSelectionScreen = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(_characterSelector);
        // Bound by type, as it is a plain class with no scene object; CharacterSelector receives
        // it in Construct.
        Container.Bind<CharacterSelectionApplier>();
        Container.BindInstance(_repeatBackground);
        Container.BindInstance(_characterSelectionScreen);
    }
}
