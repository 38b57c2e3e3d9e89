/*
 * Counts down from 1 by 1 per hit, so the first TakeDamage kills.
 */
namespace Characters.Enemies;

/// <summary>An enemy's one point of health.</summary>
public sealed class EnemyHealth : IHealth
{
    private float _health = 1f;

    public event Action? OnHealthUp;

    public event Action? OnHit;

    public bool IsDead { get; private set; }

    public void TakeDamage()
    {
        _health -= 1f;
        if (IsHealthUp())
        {
            Die();
        }

        // Raised after Die, so on a killing blow listeners already find IsDead true.
        OnHit?.Invoke();
    }

    public bool IsHealthUp() => _health <= 0f;

    public void Die()
    {
        IsDead = true;
        OnHealthUp?.Invoke();
    }
}
