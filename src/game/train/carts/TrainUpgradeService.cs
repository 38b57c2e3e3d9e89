using Characters.NPC;
using Core.Cameras;
using Core.SaveLoad;
using Core.SaveLoad.Data;
using Core.StaticData;
using Engine.Injection;
using LevelFlow;
using Quests.Stations;
using WorldCore.Tiles;

namespace TrainCore.Carts;

/// <summary>Creates the wagon, couples it to the train and keeps its unlock in the save.</summary>
public sealed class TrainUpgradeService(
    Container instantiator,
    TrainProvider trainProvider,
    ILevelStaticDataService levelStaticDataService,
    ILevelCameraService levelCameraService,
    ISaveDataProvider saveDataProvider,
    IDataSaver dataSaver,
    World world
) : ITrainUpgradeService
{
    private readonly Container _instantiator = instantiator;
    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly ILevelStaticDataService _levelStaticDataService = levelStaticDataService;
    private readonly ILevelCameraService _levelCameraService = levelCameraService;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly IDataSaver _dataSaver = dataSaver;
    private readonly World _world = world;

    public void Initialize()
    {
        if (_saveDataProvider.Data.TrainSaveData.WagonUnlocked)
        {
            CreateWagon(_trainProvider.GetTrain()).SetSpawned();
        }
    }

    // The worker is seated in the wagon only if its station loads full; otherwise it can be hired once more, and a
    // second wagon, which the train never places, stands in the way on the first tile.
    public string? FindDamage(SaveData data) =>
        data.TrainSaveData.WagonUnlocked
        && _world.FindInChildren<NPCBringQuest>(includeInactive: true) is { } camp
        && !camp.IsFullIn(data)
            ? "Its wagon is unlocked, yet the worker who rides in it has not been helped."
            : null;

    public void AddCart(CharacterNPC npc)
    {
        _saveDataProvider.Data.TrainSaveData.WagonUnlocked = true;
        _dataSaver.SetSaveDirty();

        var train = _trainProvider.GetTrain();
        var wagon = CreateWagon(train);
        train.Wagons.UpdatePositions();
        wagon.CharacterNpc = npc;
    }

    private TrainWagon CreateWagon(Train train)
    {
        var wagon = _instantiator.Copy(_levelStaticDataService.GetTrainConfig().wagonTemplate);
        _trainProvider.Wagon = wagon;
        train.Wagons.AddWagon(wagon);
        _levelCameraService.Follow(LevelCameraId.TrainUpgradeCamera, wagon.Transform);
        wagon.Initialize();
        train.InteractableElements.ConnectionDoor!.Open();
        return wagon;
    }
}
