using System.Reactive.Disposables;
using Core.Helpers;

namespace Core.Pooling;

/// <summary>The copies of one template: those waiting under this object and those handed out.</summary>
public sealed class Pool : Component
{
    private readonly List<SceneObject> _storedItems = [];
    private readonly List<SceneObject> _spawnedItems = [];
    private readonly CompositeDisposable _compositeDisposable = [];
    private PoolConfiguration _poolConfiguration = null!;
    private IPoolableItemFactory _factory = null!;

    private int TotalItems => _storedItems.Count + _spawnedItems.Count;

    public void Initialize(IPoolableItemFactory factory, PoolConfiguration poolConfiguration)
    {
        _factory = factory;
        _poolConfiguration = poolConfiguration;
        for (var i = 0; i < poolConfiguration.Preload; i++)
        {
            CreateItem();
        }
    }

    /// <summary>Hands out a copy, active and without a parent, or null when there is none to be had.</summary>
    public SceneObject? Take()
    {
        if (_storedItems.Count == 0 && _poolConfiguration.Recycle && _spawnedItems.Count > 0)
        {
            Return(_spawnedItems[0]);
        }

        if (_storedItems.Count == 0 && !CreateItem())
        {
            return null;
        }

        var item = _storedItems[0];
        _storedItems.RemoveAt(0);
        _spawnedItems.Add(item);
        item.Transform.SetParent(null);
        item.SetActive();
        item.Find<IPoolable>()?.OnSpawn();
        return item;
    }

    public void Return(SceneObject item)
    {
        // A copy can be destroyed along with the parent it was lent to; the pool then simply forgets it.
        if (_spawnedItems.Remove(item) && item.IsAlive)
        {
            item.Find<IPoolable>()?.OnDespawn();
            Store(item);
        }
    }

    public void ReturnAfter(SceneObject item, float delay)
    {
        var pending = new SingleAssignmentDisposable();
        _compositeDisposable.Add(pending);
        pending.Disposable = Ticks
            .After(delay, this)
            .Subscribe(_ =>
            {
                _compositeDisposable.Remove(pending);
                Return(item);
            });
    }

    /// <summary>Cancels the delayed returns.</summary>
    public void ClearPool() => _compositeDisposable.Clear();

    private bool CreateItem()
    {
        if (_poolConfiguration.Capacity != 0 && TotalItems >= _poolConfiguration.Capacity)
        {
            return false;
        }

        Store(_factory.Create(Transform).SceneObject);
        return true;
    }

    private void Store(SceneObject item)
    {
        _storedItems.Add(item);
        item.Transform.SetParent(Transform);
        item.SetInactive();
    }
}
