/*
 * Registers what an enemy's classes receive through their Construct methods. Components already on
 * the enemy are bound as instances from the serialized fields, while the state machine, its states
 * factory and the health are bound by type. The interface is the exception among components, as it
 * comes from a template.
 */
using Characters.Movement;
using Engine.Injection;
using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>Fills an enemy's own container.</summary>
public sealed class EnemyInstaller : Installer
{
    [Serialized]
    private NavmeshCharacterMovement _movement = null!;

    [Serialized]
    private EnemyAnimator _animator = null!;

    [Serialized]
    private EnemyScanners _scanners = null!;

    [Serialized]
    private EnemyAttack _attack = null!;

    [Serialized]
    private EnemyEffects _enemyEffects = null!;

    [Serialized]
    private EnemyDeath _enemyDeath = null!;

    [Serialized]
    private ISpawnActivator _spawnActivator = null!;

    /// <summary>Copied below the enemy, so that it follows it about.</summary>
    [Serialized]
    private Template<EnemyUI> _uiTemplate;

    public override void InstallBindings()
    {
        InstallStateMachine();
        InstallMovement();
        InstallAnimations();
        InstallAttack();
        InstallHealth();
        InstallEffects();
        InstallUI();
    }

    private void InstallStateMachine()
    {
        Container.Bind<EnemyStateMachine>();
        Container.Bind<IStatesFactory, EnemyStatesFactory>();
    }

    /// <summary>
    /// Bound under the interface only, so classes such as EnemyAttack and EnemyDeath ask for
    /// IPointCharacterMovement and do not depend on navmesh movement.
    /// </summary>
    private void InstallMovement() => Container.BindInstance<IPointCharacterMovement>(_movement);

    private void InstallAnimations() => Container.BindInstance(_animator);

    private void InstallAttack()
    {
        Container.BindInstance<IAttack>(_attack);
        Container.BindInstance(_scanners);
    }

    private void InstallHealth()
    {
        // EnemyHealth is a plain class with no serialized field, so it is bound by type;
        // BallMonster and EnemyEffects both subscribe to the health that they are given.
        Container.Bind<IHealth, EnemyHealth>();
        Container.BindInstance<IDeath>(_enemyDeath);
    }

    private void InstallEffects()
    {
        Container.BindInstance(_enemyEffects);
        // The type argument is inferred from the field, so this registers ISpawnActivator and not
        // the concrete activator, which lets another kind of enemy rise differently.
        Container.BindInstance(_spawnActivator);
    }

    private void InstallUI() => Container.Bind<EnemyUI>().FromTemplate(_uiTemplate.Source, Transform);
}
