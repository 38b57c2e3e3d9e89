namespace Characters.Enemies;

/// <summary>An enemy's entrance, during which it ignores the player.</summary>
public interface ISpawnActivator
{
    bool IsSpawning { get; }

    void Spawn();
}
