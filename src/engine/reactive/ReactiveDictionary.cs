/*
 * Wraps an ordered dictionary and publishes the new count after each addition; the indexer sends
 * new keys through Add, the one place that signals.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reactive.Subjects;

namespace Engine.Reactive;

/// <summary>A dictionary, kept in insertion order, that tells its subscribers when it grows.</summary>
public sealed class ReactiveDictionary<TKey, TValue> : IReactiveLookup<TKey, TValue>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _entries = [];

    private readonly Subject<int> _countChanged = new();

    public IObservable<int> CountChanged => _countChanged;
    public int Count => _entries.Count;
    public IEnumerable<TKey> Keys => _entries.Keys;
    public IEnumerable<TValue> Values => _entries.Values;

    public TValue this[TKey key]
    {
        get => _entries[key];
        set
        {
            if (ContainsKey(key))
            {
                // Keeps the entry's place and the count, so subscribers hear nothing.
                _entries[key] = value;
            }
            else
            {
                Add(key, value);
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        _entries.Add(key, value);

        // A duplicate key has thrown by now, so this follows real growth only: a third entry sends
        // 3, and can already be read.
        _countChanged.OnNext(Count);
    }

    public bool ContainsKey(TKey key) => _entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _entries.TryGetValue(key, out value);

    /// <summary>
    /// Returns the struct itself, so foreach on this class avoids the boxing that the interface
    /// versions below incur.
    /// </summary>
    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
