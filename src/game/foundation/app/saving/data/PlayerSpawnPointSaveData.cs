namespace Core.SaveLoad.Data;

/// <summary>Where the player is placed when the level starts.</summary>
[Serializable]
public sealed class PlayerSpawnPointSaveData
{
    /// <summary>Zero until the train has first arrived.</summary>
    public Vector3SaveData WorldPosition = new();
}
