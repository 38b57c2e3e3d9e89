namespace Core.SaveLoad.Data;

/// <summary>The root of everything that is kept between runs.</summary>
[Serializable]
public sealed class SaveData
{
    public PlayerSaveData PlayerSaveData = new();
    public WorldSaveData WorldSaveData = new();
    public TutorialSaveData TutorialSaveData = new();
    public QuestsSaveData QuestsSaveData = new();
    public TrainSaveData TrainSaveData = new();
}
