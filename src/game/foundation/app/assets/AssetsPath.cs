namespace Core.Assets;

/// <summary>The catalogue keys of the assets that are loaded one by one.</summary>
public static class AssetsPath
{
    public const string LoadingScreenPath = "LoadingScreen";
    public const string BlackScreenFaderPath = "BlackScreenFader";
    public const string JoystickPath = "Joystick";
    public const string LevelRootUIPath = "LevelRootUI";
    public const string TrainConfigPath = "TrainConfiguration";
    public const string PlayerConfiguration = "PlayerConfiguration";
    public const string LevelUIConfiguration = "LevelUIConfiguration";
    public const string LevelCameraConfiguration = "LevelCameraConfiguration";
}
