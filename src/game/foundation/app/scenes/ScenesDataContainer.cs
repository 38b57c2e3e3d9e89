namespace Core.SceneLoading;

/// <summary>The list of the game's scenes.</summary>
public sealed class ScenesDataContainer : Asset, IScenesDataProvider
{
    [Serialized]
    private SceneStaticData _characterSelectionScene = null!;

    /// <summary>One scene per level, level 1 first.</summary>
    [Serialized]
    private SceneStaticData[] _levels = [];

    public SceneStaticData GetCharacterSelectionSceneData() => _characterSelectionScene;

    public bool HasLevel(int levelNumber) => levelNumber >= 1 && levelNumber <= _levels.Length;

    public SceneStaticData GetLevelDataByLevelNumber(int levelNumber) => _levels[levelNumber - 1];
}
