namespace Characters.Player;

/// <summary>Places the player in the level.</summary>
public interface IPlayerSpawner
{
    void SetSpawnPoint(Vector3 worldPosition);

    /// <summary>Puts the player at the spawn point and activates them, still locked.</summary>
    PlayerCharacter SpawnPlayer();

    /// <summary>Returns the player to the spawn point, leaving them active.</summary>
    void DespawnPlayer();
}
