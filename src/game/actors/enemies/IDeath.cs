namespace Characters.Enemies;

/// <summary>How an enemy leaves the level once it is killed.</summary>
public interface IDeath
{
    void Die();
}
