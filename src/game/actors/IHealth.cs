namespace Characters;

/// <summary>Something that can be hit and killed.</summary>
public interface IHealth
{
    bool IsDead { get; }

    /// <summary>The health has been used up.</summary>
    event Action? OnHealthUp;

    event Action? OnHit;

    void TakeDamage();
}
