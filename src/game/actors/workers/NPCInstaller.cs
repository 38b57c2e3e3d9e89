/*
 * Binds what a worker's classes ask for in their Construct methods and constructors. The
 * serialized components exist already and are bound as instances, while the states factory and the
 * state machine are bound by type for the container to create.
 */
using Characters.Movement;
using Engine.Injection;
using Quarn.StateMachines;

namespace Characters.NPC;

/// <summary>Fills a worker's own container.</summary>
public sealed class NPCInstaller : Installer
{
    [Serialized]
    private CharacterNPC _npc = null!;

    [Serialized]
    private NavmeshCharacterMovement _characterMovement = null!;

    [Serialized]
    private NPCAnimator _animator = null!;

    [Serialized]
    private NPCHireService _hireService = null!;

    [Serialized]
    private CharacterMovementData _characterMovementData = null!;

    public override void InstallBindings()
    {
        InstallRoot();
        InstallMovement();
        InstallAnimations();
        InstallStates();
        Container.BindInstance(_hireService);
    }

    private void InstallRoot() => Container.BindInstance(_npc);

    private void InstallMovement()
    {
        Container.BindInstance(_characterMovementData);
        // Bound under the interface, so classes ask for IPointCharacterMovement and do not depend
        // on the navmesh class.
        Container.BindInstance<IPointCharacterMovement>(_characterMovement);
    }

    private void InstallAnimations() => Container.BindInstance(_animator);

    private void InstallStates()
    {
        Container.Bind<IStatesFactory, NPCStatesFactory>();
        Container.Bind<NPCStateMachine>();
    }
}
