using Characters.Enemies;
using Characters.Player;
using Characters.Tools;
using Core.Assets;
using Core.Cameras;
using GameResources.Data;
using LevelUI;
using Quests.Data;
using TrainCore;

namespace Core.StaticData;

/// <summary>Loads a level's configuration assets and catalogues side by side.</summary>
public sealed class LevelStaticDataService(
    IAssetProvider assetProvider,
    ICharacterToolsDataProvider characterToolsDataProvider,
    IGameResourcesDataProvider gameResourcesDataProvider,
    IEnemiesDataProvider enemiesDataProvider,
    IQuestsDataProvider questsDataProvider
) : ILevelStaticDataService
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly ICharacterToolsDataProvider _characterToolsDataProvider = characterToolsDataProvider;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider = gameResourcesDataProvider;
    private readonly IEnemiesDataProvider _enemiesDataProvider = enemiesDataProvider;
    private readonly IQuestsDataProvider _questsDataProvider = questsDataProvider;

    /// <summary>What the four catalogues load by label, and the keys of the configuration assets.</summary>
    private static readonly string[] Labels =
    [
        AssetLabels.CharacterTools,
        AssetLabels.GameResources,
        AssetLabels.GameResourceCollectables,
        AssetLabels.Enemies,
        AssetLabels.Quest,
    ];

    private static readonly string[] Configurations =
    [
        AssetsPath.TrainConfigPath,
        AssetsPath.PlayerConfiguration,
        AssetsPath.LevelUIConfiguration,
        AssetsPath.LevelCameraConfiguration,
    ];

    private PlayerConfiguration _playerConfiguration = null!;
    private LevelUIConfiguration _levelUIConfiguration = null!;
    private TrainConfiguration _trainConfiguration = null!;
    private LevelCameraConfiguration _cameraConfiguration = null!;

    public Task InitializeAsync() =>
        Task.WhenAll(
            Load<TrainConfiguration>(AssetsPath.TrainConfigPath, asset => _trainConfiguration = asset),
            Load<PlayerConfiguration>(AssetsPath.PlayerConfiguration, asset => _playerConfiguration = asset),
            Load<LevelUIConfiguration>(AssetsPath.LevelUIConfiguration, asset => _levelUIConfiguration = asset),
            Load<LevelCameraConfiguration>(AssetsPath.LevelCameraConfiguration, asset => _cameraConfiguration = asset),
            _characterToolsDataProvider.InitializeAsync(),
            _gameResourcesDataProvider.InitializeAsync(),
            _enemiesDataProvider.InitializeAsync(),
            _questsDataProvider.InitializeAsync()
        );

    /// <summary>Begins loading into the shared cache all that <see cref="InitializeAsync"/> loads.</summary>
    /// <remarks>
    /// Begun as a level's scene begins to load: the level then finds its data ready in its first frame, and says
    /// whether it can go on from the save before its load has settled, so the loading screen is lifted no later.
    /// </remarks>
    public static void Preload(IAssetProvider assetProvider)
    {
        // Not awaited: a load that fails is reported by the level, which waits for the same one.
        foreach (var label in Labels)
        {
            _ = assetProvider.WarmupAssetsByLabel(label);
        }

        foreach (var key in Configurations)
        {
            _ = assetProvider.Load<Asset>(key);
        }
    }

    public TrainConfiguration GetTrainConfig() => _trainConfiguration;

    public PlayerConfiguration GetPlayerConfig() => _playerConfiguration;

    public LevelCameraConfiguration GetCameraConfiguration() => _cameraConfiguration;

    public LevelUIConfiguration GetLevelUIConfig() => _levelUIConfiguration;

    private async Task Load<TAsset>(string key, Action<TAsset> store)
        where TAsset : Asset => store(await _assetProvider.Load<TAsset>(key));
}
