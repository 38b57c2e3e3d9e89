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

    public TrainConfiguration GetTrainConfig() => _trainConfiguration;

    public PlayerConfiguration GetPlayerConfig() => _playerConfiguration;

    public LevelCameraConfiguration GetCameraConfiguration() => _cameraConfiguration;

    public LevelUIConfiguration GetLevelUIConfig() => _levelUIConfiguration;

    private async Task Load<TAsset>(string key, Action<TAsset> store)
        where TAsset : Asset => store(await _assetProvider.Load<TAsset>(key));
}
