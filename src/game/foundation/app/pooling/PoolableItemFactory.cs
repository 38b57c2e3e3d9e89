/*
 * Has the container make each copy under the parent that the caller passes; the configuration must
 * name a template by the time Create is called.
 */
using Engine.Injection;

namespace Core.Pooling;

/// <summary>Makes injected copies of a pool's template.</summary>
public sealed class PoolableItemFactory(Container instantiator, PoolConfiguration poolConfiguration)
    : IPoolableItemFactory
{
    private readonly Container _instantiator = instantiator;
    private readonly PoolConfiguration _poolConfiguration = poolConfiguration;

    public Component Create(Transform parent) => _instantiator.Copy<Transform>(_poolConfiguration.Template!, parent);
}
