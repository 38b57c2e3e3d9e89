/*
 * Ties an enemy's parts together and lets a state machine decide what it does. Construct only
 * stores the injected parts; Initialize readies them, links the health bar to hits and sets up the
 * states, and OnFrame passes control to the machine. The transitions share no flags of their own:
 * their conditions read the spawn activator, the scanners and the health afresh whenever they are
 * evaluated.
 */
using Engine.Injection;
using Quarn.StateMachines;

namespace Characters.Enemies;

/// <summary>An enemy that rises from the ground, chases the player for good once it has seen them, and dies of one hit.</summary>
public sealed class BallMonster : Enemy, IFrameUpdate
{
    private EnemyStateMachine _stateMachine = null!;
    private IStatesFactory _statesFactory = null!;
    private EnemyScanners _enemyScanners = null!;
    private EnemyAnimator _animator = null!;
    private IHealth _health = null!;
    private EnemyEffects _effects = null!;
    private ISpawnActivator _spawnActivator = null!;
    private EnemyUI _ui = null!;

    public override IHealth Health => _health;

    [Inject]
    public void Construct(
        EnemyStateMachine stateMachine,
        IStatesFactory statesFactory,
        EnemyScanners enemyScanners,
        EnemyAnimator animator,
        IHealth health,
        EnemyEffects effects,
        ISpawnActivator spawnActivator,
        EnemyUI ui
    )
    {
        _stateMachine = stateMachine;
        _statesFactory = statesFactory;
        _enemyScanners = enemyScanners;
        _animator = animator;
        _health = health;
        _effects = effects;
        _spawnActivator = spawnActivator;
        _ui = ui;
    }

    /// <summary>
    /// The scanners must come before the state machine, because InitializeStateMachine copies both
    /// scanner references into locals, and these are null until EnemyScanners.Initialize has made
    /// them.
    /// </summary>
    public override void Initialize()
    {
        _animator.Initialize();
        _enemyScanners.Initialize();
        _effects.Initialize();
        InitializeUI();
        InitializeStateMachine();
    }

    public void OnFrame() => _stateMachine.MachineTick();

    private void InitializeUI()
    {
        _ui.Displayer.Initialize();
        _ui.HealthBar.SetProgress(1f);
        // The bar can go straight to empty because EnemyHealth starts at 1 and each hit takes 1,
        // so the first hit leaves 0; an enemy with more health would need the real share here.
        _health.OnHit += () => _ui.HealthBar.SetProgress(0f);
    }

    private void InitializeStateMachine()
    {
        _stateMachine.RegisterStates(_statesFactory.CreateStates());
        _stateMachine.Initialize();
        _stateMachine.Enter<EnemySpawningState>();

        var chaseRange = _enemyScanners.ChaseRangeScanner;
        var attackRange = _enemyScanners.AttackRangeScanner;
        // IsSpawning in BallMonsterSpawnActivator is false before Spawn as well as after the rise,
        // so this condition holds back the idle state only once Spawn has been called.
        _stateMachine.AddTransition<EnemySpawningState, EnemyIdleState>(
            new TransitionCondition(() => !_spawnActivator.IsSpawning)
        );
        _stateMachine.AddTransition<EnemyIdleState, EnemyChasingState>(
            new TransitionCondition(() => chaseRange.Detected)
        );
        _stateMachine.AddTransition<EnemyChasingState, EnemyAttackState>(
            new TransitionCondition(() => attackRange.Detected)
        );
        _stateMachine.AddTransition<EnemyAttackState, EnemyChasingState>(
            new TransitionCondition(() => !attackRange.Detected)
        );
        // Tied to AnyState because a hit can land in whichever state the enemy is in, even while
        // it is still rising.
        _stateMachine.AddTransition<AnyState, EnemyDeathState>(new TransitionCondition(() => _health.IsDead));
    }
}
