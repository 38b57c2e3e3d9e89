/*
 * Creates the player once through the factory and hands out that same instance. InitializeAsync
 * must have completed before GetPlayer is called, which otherwise throws.
 */
namespace Characters.Player;

/// <summary>Holds the level's one player character.</summary>
public sealed class PlayerProvider(IPlayerFactory playerFactory)
{
    private readonly IPlayerFactory _playerFactory = playerFactory;
    private PlayerCharacter? _playerCharacter;

    /// <summary>
    /// A second call would create another character and replace the reference to the first.
    /// </summary>
    public async Task InitializeAsync() => _playerCharacter = await _playerFactory.CreatePlayerCharacter();

    public PlayerCharacter GetPlayer() =>
        _playerCharacter ?? throw new InvalidOperationException("The player has not been created yet.");
}
