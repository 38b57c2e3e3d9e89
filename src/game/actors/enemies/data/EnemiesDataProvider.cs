using Core.Assets;

namespace Characters.Enemies;

/// <summary>Loads every enemy configuration by its label and keeps them by kind.</summary>
public sealed class EnemiesDataProvider(IAssetProvider assetProvider) : IEnemiesDataProvider
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private Dictionary<EnemyId, EnemyConfiguration> _configs = [];

    public async Task InitializeAsync()
    {
        var configs = await _assetProvider.LoadAll<EnemyConfiguration>(AssetLabels.Enemies);
        _configs = configs.ToDictionary(config => config.Id);
    }

    public EnemyConfiguration GetEnemyConfiguration(EnemyId id) => _configs[id];
}
