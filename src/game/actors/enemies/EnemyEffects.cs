/*
 * Plays an enemy's one-off particles at fixed points or at a given one, taking each effect from
 * the pool service. Hits arrive by themselves through the health's event once Initialize has
 * subscribed, while the spawn activator and EnemyDeath call the other two effects directly.
 */
using Core.Pooling;
using Engine.Injection;
using Engine.Particles;
using Quarn.Behaviours;

namespace Characters.Enemies;

/// <summary>The particles and the flash of an enemy rising, being hit and vanishing.</summary>
public sealed class EnemyEffects : Component
{
    /// <summary>Seconds until an effect goes back to its pool.</summary>
    private const float EFFECT_DESPAWN_TIME = 2f;

    [Serialized]
    private MaterialAlphaFlicker _flicker = null!;

    [Serialized]
    private Template<ParticleEmitter> _hitEffect;

    [Serialized]
    private Template<ParticleEmitter> _despawnEffect;

    [Serialized]
    private Template<ParticleEmitter> _spawnEffect;

    [Serialized]
    private Transform _hitEffectPoint = null!;

    [Serialized]
    private Transform _despawnEffectPoint = null!;

    private IHealth _health = null!;
    private IPoolService _poolService = null!;

    [Inject]
    public void Construct(IHealth health, IPoolService poolService)
    {
        _health = health;
        _poolService = poolService;
    }

    public void Initialize()
    {
        _flicker.Initialize();
        // Call Initialize only once per enemy, since a second subscription would play the effect
        // and the flash twice for each hit.
        _health.OnHit += OnHit;
    }

    /// <summary>
    /// Keeps the rotation set in the template, and takes the point from the caller because the
    /// enemy itself is still on its way up when this plays.
    /// </summary>
    public void PlaySpawning(Vector3 point) => Play(_spawnEffect, point, _spawnEffect.Rotation);

    /// <summary>
    /// EnemyDeath destroys the enemy straight after this call, so the position has to be read now.
    /// </summary>
    public void PlayDespawn() => Play(_despawnEffect, _despawnEffectPoint.Position, Quaternion.Identity);

    private void OnHit()
    {
        Play(_hitEffect, _hitEffectPoint.Position, _hitEffectPoint.Rotation);
        _flicker.Flick();
    }

    private void Play(Template<ParticleEmitter> effect, Vector3 position, Quaternion rotation) =>
        _poolService.SpawnAndDespawnInTime(effect, EFFECT_DESPAWN_TIME, position, rotation, null);
}
