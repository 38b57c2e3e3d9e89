/*
 * Moves the one player held by PlayerProvider to a position read from the save data. The player
 * must have been created before spawning or despawning, though the spawn point can be set earlier.
 */
using Core.Helpers;
using Core.SaveLoad;
using Core.SaveLoad.Data;

namespace Characters.Player;

/// <summary>Places the player at the spawn point, which lives only in the save tree.</summary>
public sealed class PlayerSpawner(PlayerProvider playerProvider, ISaveDataProvider saveDataProvider) : IPlayerSpawner
{
    private readonly PlayerProvider _playerProvider = playerProvider;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;

    /// <summary>
    /// Looked up at each use, so it follows the save data if that is replaced.
    /// </summary>
    private PlayerSpawnPointSaveData SpawnPoint => _saveDataProvider.Data.WorldSaveData.PlayerSpawnPointData;

    public void SetSpawnPoint(Vector3 worldPosition) => SpawnPoint.WorldPosition = worldPosition.ToVector3SaveData();

    public PlayerCharacter SpawnPlayer()
    {
        var player = _playerProvider.GetPlayer();
        // Moved before activation, so the player never appears at the old position.
        MoveToSpawnPoint(player);
        player.SetActive();
        return player;
    }

    public void DespawnPlayer() => MoveToSpawnPoint(_playerProvider.GetPlayer());

    private void MoveToSpawnPoint(PlayerCharacter player) =>
        player.Transform.Position = SpawnPoint.WorldPosition.ToVector3();
}
