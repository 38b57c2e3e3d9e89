using Engine.Reactive;

namespace Core.SaveLoad.Data;

/// <summary>One row for each tile of the level.</summary>
[Serializable]
public sealed class WorldTilesSaveData
{
    public ReactiveCollection<TileSaveData> Tiles = [];

    public TileSaveData? GetDataById(string? id) => Tiles.FirstOrDefault(tile => tile.Identifier == id);
}
