/*
 * Forwards reads to the wrapped list; each mutator changes that list first and then raises
 * OnCollectionChanged synchronously, so handlers already see the new contents. The list passed in
 * is kept, not copied. A change made directly to it therefore shows here but raises nothing.
 */
using System.Collections;

namespace Core.SaveLoad.Data;

/// <summary>A view of a list that raises an event after each change made through it.</summary>
[Serializable]
public sealed class StoredCollection<T>(List<T> items) : ICollection<T>
{
    private readonly List<T> _items = items;

    public StoredCollection()
        : this([]) { }

    public event Action<StoredCollection<T>>? OnCollectionChanged;

    public IReadOnlyList<T> Items => _items;
    public int Count => _items.Count;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => GetValue(index);
        set => SetValue(value, index);
    }

    public T GetValue(int index) => _items[index];

    /// <summary>
    /// Raises the event even if the new value equals the old; a bad index throws before that.
    /// </summary>
    public void SetValue(T value, int index)
    {
        _items[index] = value;
        OnCollectionChanged?.Invoke(this);
    }

    public void Add(T item)
    {
        _items.Add(item);
        OnCollectionChanged?.Invoke(this);
    }

    /// <summary>
    /// Raises once for the whole batch, even an empty one.
    /// </summary>
    public void AddRange(IEnumerable<T> added)
    {
        _items.AddRange(added);
        OnCollectionChanged?.Invoke(this);
    }

    public void Clear()
    {
        _items.Clear();
        OnCollectionChanged?.Invoke(this);
    }

    public bool Remove(T item)
    {
        // Takes out the first match only; without one, nothing changed and no event is raised.
        if (!_items.Remove(item))
        {
            return false;
        }

        OnCollectionChanged?.Invoke(this);
        return true;
    }

    public bool Contains(T item) => _items.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
