namespace Characters.Player;

/// <summary>Makes the player's character, inactive and locked.</summary>
public interface IPlayerFactory
{
    Task<PlayerCharacter> CreatePlayerCharacter();
}
