namespace Core.Helpers;

/// <summary>The content folders in which each kind of configuration is filed. The game itself goes by keys and labels.</summary>
public static class DataAssetsPath
{
    public const string Root = "config/";
    public const string SceneManagement = Root;
    public const string Level = Root;
    public const string Train = Level;
    public const string Player = Root;
    public const string LevelUI = Player;
    public const string Camera = Root;
    public const string GameResources = Root + "resources/";
    public const string CharacterTools = Root + "tools/";
    public const string Enemies = Root + "enemies/";
    public const string Quests = Root + "quests/";
}
