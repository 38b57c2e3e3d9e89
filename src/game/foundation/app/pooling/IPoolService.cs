namespace Core.Pooling;

/// <summary>Lends out reusable copies of templates; a full pool that does not recycle gives null.</summary>
public interface IPoolService
{
    void Initialize();

    T? Spawn<T>(Template<T> template)
        where T : Component;

    /// <summary>The copy keeps its local pose under the parent.</summary>
    T? Spawn<T>(Template<T> template, Transform? parent)
        where T : Component;

    /// <summary>The position and the rotation are in world space.</summary>
    T? Spawn<T>(Template<T> template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component;

    /// <summary>Takes a copy back after so many seconds; anything that is not out on loan is ignored.</summary>
    void Despawn<T>(T item, float delay = 0)
        where T : Component;

    T? SpawnAndDespawnInTime<T>(
        Template<T> template,
        float timeToDespawn,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
        where T : Component;
}
