namespace Core.SceneLoading;

/// <summary>Tells which scene holds the character selection and which hold the levels.</summary>
public interface IScenesDataProvider
{
    SceneStaticData GetCharacterSelectionSceneData();

    bool HasLevel(int levelNumber);

    /// <summary>Levels count from 1.</summary>
    SceneStaticData GetLevelDataByLevelNumber(int levelNumber);
}
