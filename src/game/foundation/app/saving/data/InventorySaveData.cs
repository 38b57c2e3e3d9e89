using Engine.Reactive;
using GameResources.Data;

namespace Core.SaveLoad.Data;

/// <summary>A count for each kind of resource, in the order the kinds were first met.</summary>
[Serializable]
public sealed class InventorySaveData(ResourceSaveData[] resources)
{
    public ReactiveCollection<ResourceSaveData> ResourcesSaveData = new(resources);

    public InventorySaveData()
        : this([]) { }

    /// <summary>The entry of a resource; asking for one that is missing adds it with a count of 0.</summary>
    public ResourceSaveData this[GameResourceId id]
    {
        get
        {
            for (var i = 0; i < ResourcesSaveData.Count; i++)
            {
                if (ResourcesSaveData[i].Id == id)
                {
                    return ResourcesSaveData[i];
                }
            }

            var added = new ResourceSaveData(id);
            ResourcesSaveData.Add(added);
            return added;
        }
    }
}
