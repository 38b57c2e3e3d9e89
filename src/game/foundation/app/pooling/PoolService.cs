/*
 * Lends out copies of templates from pools, each made when its template is first asked for, or by
 * Initialize if a configuration names it. The other spawning methods build on the plain Spawn,
 * which takes a copy from the pool and notes in _links where it came from. Despawn uses that note
 * to give the copy back, at once or after a delay. Construct has to run before the first pool is
 * made, because the pool's factory needs the container.
 */
using Engine.Injection;

namespace Core.Pooling;

/// <summary>Keeps a level's pools, one per template, as children of its own object.</summary>
public sealed class PoolService : Component, IPoolService
{
    /// <summary>The settings of templates that no configuration names.</summary>
    [Serialized]
    private PoolConfiguration _defaultPoolConfig = null!;

    [Serialized]
    private PoolConfiguration[] _poolConfigs = [];

    private readonly Dictionary<Template, Pool> _pools = [];
    /// <summary>
    /// The pool that each lent copy came from. An entry goes as soon as a return is asked for, even
    /// a delayed one.
    /// </summary>
    private readonly Dictionary<SceneObject, Pool> _links = [];
    private Container _instantiator = null!;

    [Inject]
    public void Construct(Container instantiator) => _instantiator = instantiator;

    public void Initialize()
    {
        foreach (var configuration in _poolConfigs)
        {
            // Called for its side effect: the pool and its preloaded copies are made now and not
            // at the first Spawn.
            GetPool(configuration.Template!);
        }
    }

    public T? Spawn<T>(Template<T> template)
        where T : Component
    {
        var pool = GetPool(template.Source);
        if (pool.Take() is not { } item)
        {
            return null;
        }

        // Set by index because a recycling pool can hand out a copy that was never despawned,
        // whose entry is still here; Add would throw on it.
        _links[item] = pool;
        return item.Get<T>();
    }

    public T? Spawn<T>(Template<T> template, Transform? parent)
        where T : Component
    {
        var item = Spawn(template);
        item?.Transform.SetParent(parent, keepWorldPose: false);
        return item;
    }

    public T? Spawn<T>(Template<T> template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var item = Spawn(template);
        if (item is not null)
        {
            // The parent comes first, so that the world pose set below is the last word on where
            // the copy stands.
            item.Transform.SetParent(parent);
            item.Transform.Position = position;
            item.Transform.Rotation = rotation;
        }

        return item;
    }

    public void Despawn<T>(T item, float delay = 0)
        where T : Component
    {
        // Removing the entry makes a second Despawn of the same loan do nothing, even while a
        // delayed return is pending.
        if (!_links.Remove(item.SceneObject, out var pool))
        {
            return;
        }

        if (delay > 0)
        {
            pool.ReturnAfter(item.SceneObject, delay);
        }
        else
        {
            pool.Return(item.SceneObject);
        }
    }

    public T? SpawnAndDespawnInTime<T>(
        Template<T> template,
        float timeToDespawn,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    )
        where T : Component
    {
        var item = Spawn(template, position, rotation, parent);
        if (item is not null)
        {
            Despawn(item, timeToDespawn);
        }

        return item;
    }

    private Pool GetPool(Template template) => _pools.GetValueOrDefault(template) ?? CreatePool(template);

    private Pool CreatePool(Template template)
    {
        // The first configuration that names the template wins. The default is cloned with the
        // template filled in, because the factory reads the template from the configuration.
        var configuration =
            Array.Find(_poolConfigs, candidate => candidate.Template == template) ?? _defaultPoolConfig.Clone(template);

        var pool = new SceneObject($"{template.Name} Pool", SceneObject.Scene).Add<Pool>();
        pool.Transform.SetParent(Transform, keepWorldPose: false);
        pool.Initialize(new PoolableItemFactory(_instantiator, configuration), configuration);
        _pools.Add(template, pool);
        return pool;
    }
}
