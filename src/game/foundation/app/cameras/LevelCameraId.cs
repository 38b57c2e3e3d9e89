namespace Core.Cameras;

/// <summary>The camera set-ups of a level.</summary>
public enum LevelCameraId
{
    None = 0,
    PlayerFollow = 1,
    TrainFollow = 2,
    InsideTrainPlayerFollow = 3,
    TrainUpgradeCamera = 4,
    ObjectiveShowCamera = 5,
}
