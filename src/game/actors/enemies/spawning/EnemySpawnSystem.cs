/*
 * Joins the death events of the spawners found under the world into one event, so a listener need
 * not know the spawners. Nothing is reported until Initialize has run.
 */
using Engine.Injection;
using WorldCore.Tiles;

namespace Characters.Enemies;

/// <summary>Reports every kill in the level, whichever spawner the enemy came from.</summary>
public sealed class EnemySpawnSystem(World world) : IContainerStart
{
    private readonly World _world = world;
    private EnemySpawner[] _spawners = [];

    public event Action? OnEnemyKilled;

    public IReadOnlyList<EnemySpawner> Spawners => _spawners;

    public void Initialize()
    {
        // Inactive spawners are included so that their later kills count too.
        _spawners = _world.FindAllInChildren<EnemySpawner>(includeInactive: true);
        foreach (var spawner in _spawners)
        {
            // A second Initialize would subscribe again and report each kill twice.
            spawner.OnSpawnedEnemyDead += RaiseOnEnemyDeath;
        }
    }

    private void RaiseOnEnemyDeath() => OnEnemyKilled?.Invoke();
}
