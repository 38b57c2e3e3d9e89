/*
 * Keeps one template for each drop type and spawns from the pool by that type. InitializeAsync
 * must finish before a drop is created, since it fills the lookup. Each created drop is subscribed
 * to ReturnDropped, so the end of its flight sends it back to the pool without the caller's help.
 */
using Core.Assets;
using Core.Pooling;
using Engine.UI;
using GameResources.Data;

namespace GameResources.Drops;

/// <summary>Takes drops from the pool, dresses them in a resource's icon and returns them after their flight.</summary>
public sealed class GameResourceDropsFactory(
    IAssetProvider assetProvider,
    IGameResourcesDataProvider gameResourcesDataProvider,
    IPoolService poolService
)
{
    private readonly IAssetProvider _assetProvider = assetProvider;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider = gameResourcesDataProvider;
    private readonly IPoolService _poolService = poolService;
    private readonly Dictionary<Type, Template> _drops = [];

    public async Task InitializeAsync()
    {
        foreach (var template in await _assetProvider.LoadAll<Template>(AssetLabels.GameResourceDrops))
        {
            var dropType =
                template.FindComponentType<GameResourceDrop>()
                ?? throw new InvalidOperationException($"{template.Key} is labelled as a drop but is not one.");
            // Add throws on a repeated key, so two templates with the same drop type stop the
            // loading here.
            _drops.Add(dropType, template);
        }
    }

    public GameResourceCollectableDrop CreateGameResourceCollectableDrop(GameResourceId id) =>
        CreateDrop<GameResourceCollectableDrop>(id);

    public GameResourceTileUnlockerDrop CreateGameResourceTileUnlockerDrop(GameResourceId id) =>
        CreateDrop<GameResourceTileUnlockerDrop>(id);

    public void ReturnDropped(GameResourceDrop drop)
    {
        // Pairs with the subscription in CreateDrop; without it a reused drop would gain a handler
        // with each flight and be despawned more than once.
        drop.OnDropped -= ReturnDropped;
        _poolService.Despawn(drop);
    }

    private T CreateDrop<T>(GameResourceId id)
        where T : GameResourceDrop
    {
        var icon = _assetProvider.ForceLoad<Sprite>(_gameResourcesDataProvider.GetResourceData(id).IconSprite);
        var drop =
            _poolService.Spawn(GetDrop<T>())
            ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} must be unlimited.");
        drop.OnDropped += ReturnDropped;
        // Stops the last flight's movements and restores the scales they changed, so a drop that
        // shrank to nothing is visible again.
        drop.Initialize();
        drop.SetIcon(icon);
        return drop;
    }

    /// <summary>
    /// Throws KeyNotFoundException when no template of this type was loaded.
    /// </summary>
    private Template<T> GetDrop<T>()
        where T : GameResourceDrop => _drops[typeof(T)].As<T>();
}
