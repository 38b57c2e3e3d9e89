namespace Characters.Player;

/// <summary>An attack that looks for its own targets.</summary>
public interface IPlayerAttack : IAttack
{
    /// <summary>Whether the last search found an enemy.</summary>
    bool CanAttack();

    void UpdateSearch();
}
