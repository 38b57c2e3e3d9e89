using Core.SaveLoad.Data;

namespace Core.SaveLoad;

/// <summary>The application's holder of the save tree; empty until start-up has read or made one.</summary>
public sealed class SaveDataProvider : ISaveDataProvider
{
    public SaveData Data { get; set; } = null!;
}
