/*
 * Registers the components set on the player's template, along with the state machine and its
 * states factory, so that they can be injected into one another. The configuration, its data and
 * the model are bound in the same container by PlayerFactory.
 */
using Characters.Movement;
using Characters.Tools;
using Engine.Injection;
using GameResources.Collectables;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>Binds the player's own components in the player's container.</summary>
public sealed class PlayerCharacterInstaller : Installer
{
    [Serialized]
    private PlayerCharacter _playerCharacter = null!;

    [Serialized]
    private CharacterMovement _characterMovement = null!;

    [Serialized]
    private PlayerResourcesGatherer _resourcesGatherer = null!;

    [Serialized]
    private PlayerAnimator _animator = null!;

    [Serialized]
    private ToolEquipper _toolEquipper = null!;

    [Serialized]
    private PlayerEffects _effects = null!;

    [Serialized]
    private PlayerAttack _attack = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(_playerCharacter);
        // Bound under the interface, which is the type that PlayerCharacter and PlayerAttack ask
        // for.
        Container.BindInstance<ICharacterMovement>(_characterMovement);
        Container.BindInstance<IResourcesGatherer>(_resourcesGatherer);
        Container.BindInstance<IToolEquipper>(_toolEquipper);
        Container.BindInstance<IPlayerAttack>(_attack);
        // Bound under its own class, since its users ask for PlayerAnimator directly.
        Container.BindInstance(_animator);
        // This and the state machine are not components on the template, so the container creates
        // them.
        Container.Bind<IStatesFactory, PlayerCharacterStatesFactory>();
        Container.Bind<CharacterStateMachine>();
        Container.BindInstance(_effects);
    }
}
