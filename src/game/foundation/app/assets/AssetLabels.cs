namespace Core.Assets;

/// <summary>The catalogue labels of the assets that are loaded as groups.</summary>
public static class AssetLabels
{
    public const string LevelConfigs = "LevelConfigs";
    public const string CharacterTools = "CharacterTools";
    public const string GameResources = "GameResources";
    public const string GameResourceCollectables = "GameResourceCollectables";
    public const string GameResourceDrops = "GameResourceDrops";
    public const string Enemies = "Enemies";
    public const string Quest = "Quest";
}
