namespace Core.SaveLoad.Data;

/// <summary>What has been added to the train.</summary>
[Serializable]
public sealed class TrainSaveData
{
    public bool WagonUnlocked;
}
