namespace Engine.Loop;

/// <summary>An ordered set that may change while it is walked; what is added during a walk waits for the next one.</summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _slotOf.Count;

    public void Add(T item)
    {
        // A roster that nobody walks, such as the renderers' in a windowless run, must not grow without end.
        if (_slots.Count == _slots.Capacity && _slots.Count > 2 * Count)
        {
            CloseGaps();
        }

        if (_slotOf.TryAdd(item, _slots.Count))
        {
            _slots.Add(item);
        }
    }

    public bool Remove(T item)
    {
        if (!_slotOf.Remove(item, out var slot))
        {
            return false;
        }

        _slots[slot] = null;
        return true;
    }

    public Walk GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Walk(this, _slots.Count);
    }

    private void CloseGaps()
    {
        if (_walks > 0 || _slots.Count == Count)
        {
            return;
        }

        var kept = _slots.IndexOf(null);
        for (var slot = kept; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is { } item)
            {
                _slotOf[item] = kept;
                _slots[kept++] = item;
            }
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
    }

    /// <summary>One pass over the roster, without allocation.</summary>
    public struct Walk(Roster<T> roster, int end) : IDisposable
    {
        private int _slot = -1;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++_slot < end)
            {
                if (roster._slots[_slot] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
