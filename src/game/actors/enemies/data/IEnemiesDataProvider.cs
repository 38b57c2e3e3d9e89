namespace Characters.Enemies;

/// <summary>Looks up the configuration of each kind of enemy.</summary>
public interface IEnemiesDataProvider
{
    Task InitializeAsync();

    EnemyConfiguration GetEnemyConfiguration(EnemyId id);
}
