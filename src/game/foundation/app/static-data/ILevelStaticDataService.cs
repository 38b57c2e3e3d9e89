using Characters.Player;
using Core.Cameras;
using LevelUI;
using TrainCore;

namespace Core.StaticData;

/// <summary>A level's configuration, none of which is there before <see cref="InitializeAsync"/> has loaded it.</summary>
public interface ILevelStaticDataService
{
    Task InitializeAsync();

    TrainConfiguration GetTrainConfig();

    PlayerConfiguration GetPlayerConfig();

    LevelCameraConfiguration GetCameraConfiguration();

    LevelUIConfiguration GetLevelUIConfig();
}
