using Core.Cameras;
using Core.Helpers;
using Core.SaveLoad.Data;

namespace LevelFlow;

/// <summary>Shorthand for what the level's states and cut scenes do again and again.</summary>
public static class LevelFlowExtensions
{
    /// <summary>Switches to a camera set-up and points it at a target.</summary>
    public static void Follow(this ILevelCameraService cameras, LevelCameraId id, Transform target)
    {
        cameras.SetCamera(id);
        cameras.SetCurrentFollow(target);
    }

    /// <summary>Whether the train has yet to arrive for the first time, which is when the spawn point is stored.</summary>
    public static bool IsFirstVisit(this SaveData data) =>
        data.WorldSaveData.PlayerSpawnPointData.WorldPosition.ToVector3().IsNearlyZero();
}
