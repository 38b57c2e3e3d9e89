using Engine.Reactive;
using GameResources.Data;

namespace Core.SaveLoad.Data;

/// <summary>How many units of one resource are held.</summary>
[Serializable]
public sealed class ResourceSaveData(GameResourceId id, int count = 0)
{
    public GameResourceId Id = id;
    public ReactiveProperty<int> Count = new(count);

    public ResourceSaveData()
        : this(GameResourceId.None) { }
}
