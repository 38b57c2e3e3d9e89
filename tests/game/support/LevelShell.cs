/*
 * Fills the active scene's container with the save, asset, inventory and interface services,
 * starting from empty save data. LevelShell also stands in as the static data service and reads
 * each configuration from the content library when asked, so both a scene and a content library
 * must be in place.
 */
using Characters.Player;
using Core.Assets;
using Core.Cameras;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.StaticData;
using Core.UI;
using Engine.Injection;
using GameResources;
using GameResources.Data;
using LevelUI;
using TrainCore;

namespace Game.Tests.Support;

/// <summary>The services that a level's cameras and interface need, without a world, a train or a player.</summary>
public sealed class LevelShell : ILevelStaticDataService
{
    public static Container Install()
    {
        var container = Scene.Active.Container;
        // One instance is bound, so the services that take the provider work on the same save
        // data.
        container.BindInstance<ISaveDataProvider>(new SaveDataProvider { Data = new SaveData() });
        container.BindInterfaces<BinarySaveLoadSystem>();
        container.Bind<IDataSaver, AutoSaver>();
        container.Bind<IAssetProvider, AssetProvider>();
        container.Bind<ILevelStaticDataService, LevelShell>();
        container.Bind<IGameResourcesDataProvider, GameResourcesDataProvider>();
        container.Bind<IPlayerGameResourceInventory, PlayerGameResourcesInventory>();
        container.Bind<IGameUIFactory, GameUIFactory>();
        container.BindInterfaces<LevelUIFactory>();
        container.Bind<LevelUIProvider>();
        return container;
    }

    /// <summary>
    /// There is nothing to prepare, because the getters load on demand.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public TrainConfiguration GetTrainConfig() => Load<TrainConfiguration>("train");

    public PlayerConfiguration GetPlayerConfig() => Load<PlayerConfiguration>("player");

    public LevelCameraConfiguration GetCameraConfiguration() => Load<LevelCameraConfiguration>("cameras");

    public LevelUIConfiguration GetLevelUIConfig() => Load<LevelUIConfiguration>("interface");

    /// <summary>
    /// The name becomes a path under config, so "train" loads config/train.
    /// </summary>
    private static T Load<T>(string name)
        where T : Asset => ContentLibrary.Current.Load<T>($"config/{name}");
}
