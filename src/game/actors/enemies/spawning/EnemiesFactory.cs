/*
 * Builds a complete enemy for a given id. CreateEnemy looks up the configuration, loads the
 * template without awaiting, and copies it through a container that already holds that enemy's
 * data. The copy is then posed, initialised and returned.
 */
using Core.Assets;
using Engine.Injection;

namespace Characters.Enemies;

/// <summary>Copies an enemy's template inside a container that holds its configuration.</summary>
public sealed class EnemiesFactory(
    Container container,
    IAssetProvider assetProvider,
    IEnemiesDataProvider enemiesDataProvider
) : IEnemiesFactory
{
    private readonly Container _container = container;
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly IEnemiesDataProvider _enemiesDataProvider = enemiesDataProvider;

    public Enemy CreateEnemy(EnemyId id, Vector3 point, Quaternion rotation)
    {
        var configuration = _enemiesDataProvider.GetEnemyConfiguration(id);
        var template = _assetProvider.ForceLoad<Template>(configuration.Template);

        // Every enemy gets its own sub-container, so two enemies can bind the same data types with
        // different values.
        var container = _container.CreateSubContainer();
        container.BindInstance(configuration.ScannersData);
        container.BindInstance(configuration.AnimationsData);
        container.BindInstance(configuration.CharacterMovementData);
        container.BindInstance(configuration.AttackData);

        // The bindings above must come first, because the copy's dependencies are resolved from
        // this container.
        var enemy = container.Copy<Enemy>(template);
        enemy.Transform.Position = point;
        enemy.Transform.Rotation = rotation;
        // The pose is set beforehand, so initialisation already sees the enemy at its spawn point.
        enemy.Initialize();
        return enemy;
    }
}
