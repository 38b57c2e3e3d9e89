namespace Characters.Enemies;

/// <summary>What the player's attack and the spawners need of any kind of enemy.</summary>
public abstract class Enemy : Component
{
    public abstract IHealth Health { get; }

    public abstract void Initialize();
}
