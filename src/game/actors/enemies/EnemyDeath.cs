using Characters.Movement;
using Engine.Injection;
using Engine.Physics;

namespace Characters.Enemies;

/// <summary>Plays an enemy's death, then removes it in a puff.</summary>
public sealed class EnemyDeath : Component, IDeath
{
    /// <summary>Seconds from the start of the death clip until the enemy vanishes.</summary>
    private const float DESTROY_DELAY = 0.6f;

    [Serialized]
    private Collider _collider = null!;

    private IPointCharacterMovement _characterMovement = null!;
    private EnemyEffects _effects = null!;
    private EnemyAnimator _animator = null!;

    [Inject]
    public void Construct(IPointCharacterMovement characterMovement, EnemyEffects effects, EnemyAnimator animator)
    {
        _characterMovement = characterMovement;
        _effects = effects;
        _animator = animator;
    }

    public void Die()
    {
        _animator.PlayDeath();
        _characterMovement.DisableMovement();
        _collider.Enabled = false;
        StartRoutine(DestroyRoutine());
    }

    private IEnumerator<Pause> DestroyRoutine()
    {
        yield return Pause.Seconds(DESTROY_DELAY);
        _effects.PlayDespawn();
        SceneObject.Destroy();
    }
}
