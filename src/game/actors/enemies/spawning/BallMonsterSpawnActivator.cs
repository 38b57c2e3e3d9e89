using Core.Helpers;
using Engine.Injection;
using Engine.Tweening;

namespace Characters.Enemies;

/// <summary>Raises a ball monster out of the ground.</summary>
public sealed class BallMonsterSpawnActivator : Component, ISpawnActivator
{
    /// <summary>Where the rise starts, in world units from where it ends.</summary>
    [Serialized]
    private Vector3 _startSpawnOffset;

    /// <summary>Seconds that the rise takes.</summary>
    [Serialized]
    private float _spawnDuration;

    /// <summary>Seconds after the rise before the monster takes notice of the player.</summary>
    [Serialized]
    private float _spawnedDelay = 0.5f;

    [Serialized]
    private Ease _moveEase;

    private Tween? _tween;
    private EnemyEffects _effects = null!;

    public bool IsSpawning { get; private set; }

    [Inject]
    public void Construct(EnemyEffects effects) => _effects = effects;

    public void Spawn()
    {
        IsSpawning = true;
        var target = Transform.Position;
        Transform.Position = target + _startSpawnOffset;
        RoutineTemplate.WaitAndDo(this, _spawnDuration * 0.5f, () => _effects.PlaySpawning(target));

        _tween?.Kill();
        _tween = Transform.TweenPosition(target, _spawnDuration).Eased(_moveEase).WhenCompleted(OnRisen);
    }

    private void OnRisen() => RoutineTemplate.WaitAndDo(this, _spawnedDelay, () => IsSpawning = false);
}
