namespace Characters.Enemies;

/// <summary>Brings a new enemy into the level, ready to act.</summary>
public interface IEnemiesFactory
{
    Enemy CreateEnemy(EnemyId id, Vector3 point, Quaternion rotation);
}
