using Engine.Reactive;

namespace Core.SaveLoad.Data;

/// <summary>One row for each tile that has to be paid for.</summary>
[Serializable]
public sealed class TileUnlockersSaveData
{
    public ReactiveCollection<TileUnlockerSaveData> TileUnlockerSaveData = [];

    public TileUnlockerSaveData? GetDataById(string? id) =>
        TileUnlockerSaveData.FirstOrDefault(unlocker => unlocker.Identifier == id);
}
