using Core.SaveLoad.Data;

namespace Core.SaveLoad;

/// <summary>Holds the one live save tree, which start-up and a restart replace whole.</summary>
public interface ISaveDataProvider
{
    SaveData Data { get; set; }
}
