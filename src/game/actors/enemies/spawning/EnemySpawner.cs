using Engine.Injection;
using WorldCore.Tiles;

namespace Characters.Enemies;

/// <summary>Keeps one enemy alive on an open tile, replacing it a while after each kill.</summary>
public sealed class EnemySpawner : Component, ITileElement
{
    [Serialized]
    private EnemyId _spawnEnemyId;

    /// <summary>Seconds from the killing hit until the next enemy starts to rise.</summary>
    [Serialized]
    private float _respawnDelay;

    private IEnemiesFactory _enemiesFactory = null!;
    private IDisposable? _timerDisposable;
    private Enemy? _spawnedEnemy;

    public event Action? OnSpawnedEnemyDead;

    /// <summary>This spawner's enemy, or null while it has none alive.</summary>
    public Enemy? LivingEnemy => _spawnedEnemy is { Health.IsDead: false } ? _spawnedEnemy : null;

    [Inject]
    public void Construct(IEnemiesFactory enemiesFactory) => _enemiesFactory = enemiesFactory;

    public void Activate() => SpawnEnemy();

    public void Deactivate() => StopTimer();

    protected override void OnDestroyed() => StopTimer();

    private void SpawnEnemy()
    {
        _spawnedEnemy = _enemiesFactory.CreateEnemy(_spawnEnemyId, Transform.Position, Transform.Rotation);
        _spawnedEnemy.Health.OnHealthUp += OnSpawnedEnemyDeath;
    }

    private void OnSpawnedEnemyDeath()
    {
        _spawnedEnemy!.Health.OnHealthUp -= OnSpawnedEnemyDeath;
        OnSpawnedEnemyDead?.Invoke();
        StartRespawnTimer();
    }

    private void StartRespawnTimer()
    {
        StopTimer();
        _timerDisposable = Ticks.After(_respawnDelay, this).Subscribe(_ => SpawnEnemy());
    }

    private void StopTimer() => _timerDisposable?.Dispose();
}
