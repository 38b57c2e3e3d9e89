using Characters.NPC;
using Core.Cameras;
using Core.SaveLoad;
using Core.StaticData;
using Engine.Injection;
using LevelFlow;

namespace TrainCore.Carts;

/// <summary>Creates the wagon, couples it to the train and keeps its unlock in the save.</summary>
public sealed class TrainUpgradeService(
    Container instantiator,
    TrainProvider trainProvider,
    ILevelStaticDataService levelStaticDataService,
    ILevelCameraService levelCameraService,
    ISaveDataProvider saveDataProvider,
    IDataSaver dataSaver
) : ITrainUpgradeService
{
    private readonly Container _instantiator = instantiator;
    private readonly TrainProvider _trainProvider = trainProvider;
    private readonly ILevelStaticDataService _levelStaticDataService = levelStaticDataService;
    private readonly ILevelCameraService _levelCameraService = levelCameraService;
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly IDataSaver _dataSaver = dataSaver;

    public void Initialize()
    {
        if (_saveDataProvider.Data.TrainSaveData.WagonUnlocked)
        {
            CreateWagon(_trainProvider.GetTrain()).SetSpawned();
        }
    }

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
