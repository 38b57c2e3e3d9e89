namespace Core.Cameras;

/// <summary>Switches between the level's camera set-ups and aims the current one.</summary>
public interface ILevelCameraService : IMainCamera
{
    /// <summary>Blends to a new copy of the set-up, unless it is the current one already.</summary>
    void SetCamera(LevelCameraId id);

    void SetCurrentFollow(Transform target);
}
