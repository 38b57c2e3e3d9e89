using Core.SaveLoad.Data;

namespace Core.SaveLoad;

/// <summary>An object that restores its progress from the save tree.</summary>
public interface ISaveDataReader
{
    void LoadProgress(SaveData saveData);
}
