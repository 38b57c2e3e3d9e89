using Core.SaveLoad.Data;

namespace Core.SaveLoad;

/// <summary>An object that copies its progress into the save tree before each write.</summary>
public interface ISaveDataWriter
{
    void SaveProgress(SaveData saveData);
}
