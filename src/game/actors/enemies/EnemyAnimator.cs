/*
 * Wraps the animation player so that other enemy code asks for an action and never handles clips.
 * Construct takes the clip data and creates Events, then Initialize binds the movement mixer and
 * wires the attack clip's events, which EnemyAttack listens to through Events.
 */
using Engine.Animation;
using Engine.Injection;

namespace Characters.Enemies;

/// <summary>Plays an enemy's clips.</summary>
public sealed class EnemyAnimator : Component
{
    [Serialized]
    private AnimationPlayer _animationComponent = null!;

    private BoundLinearMixer _moveState = null!;
    private EnemyAnimationsData _animationsData = null!;

    public EnemyAnimationEvents Events { get; private set; } = null!;

    [Inject]
    public void Construct(EnemyAnimationsData animationsData)
    {
        _animationsData = animationsData;
        // Created here rather than in Initialize, so that Events can be subscribed to as soon as
        // injection is done.
        Events = new EnemyAnimationEvents(_animationComponent);
    }

    public void Initialize()
    {
        // PlayMove and SetMoveVelocity both use this bound mixer, so neither may be called before
        // Initialize.
        _moveState = _animationComponent.Bind(_animationsData.MovementClip);
        Events.AddAttackAnimation(_animationsData.AttackClip);
    }

    public void PlayIdle() => _animationComponent.Play(_animationsData.IdleClip);

    public void PlayWakeUp() => _animationComponent.Play(_animationsData.WakeUpClip);

    public void PlayMove() => _animationComponent.Play(_moveState);

    /// <summary>
    /// The value is the mixer's parameter, not a speed in world units: 0 stands still and 1 is on
    /// the move.
    /// </summary>
    public void SetMoveVelocity(float velocity) => _moveState.Parameter = velocity;

    public void PlayAttack() => _animationComponent.Play(_animationsData.AttackClip);

    public void PlayTakeDamage() => _animationComponent.Play(_animationsData.TakeDamageClip);

    public void PlayDeath() => _animationComponent.Play(_animationsData.DeathClip);

    protected override void OnDestroyed() => Events.CleanUp();
}
