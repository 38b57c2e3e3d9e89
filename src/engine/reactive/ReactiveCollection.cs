/*
 * Collection's public methods make their edits through the overrides here, which change the
 * entries first and signal second, so subscribers read the new state.
 */
using System.Collections.ObjectModel;
using System.Reactive;

namespace Engine.Reactive;

/// <summary>A list that signals after each change to its entries.</summary>
public sealed class ReactiveCollection<T> : Collection<T>
{
    private readonly ReactiveCommand _changed = new();

    public ReactiveCollection() { }

    /// <summary>
    /// Collection wraps the list it gets, so without this copy the caller could edit entries
    /// unsignalled.
    /// </summary>
    public ReactiveCollection(IEnumerable<T> items)
        : base(items.ToList()) { }

    public IObservable<Unit> Changed => _changed;

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        _changed.Execute();
    }

    protected override void SetItem(int index, T item)
    {
        base.SetItem(index, item);
        _changed.Execute();
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        _changed.Execute();
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        // Signals once, even if the list was already empty.
        _changed.Execute();
    }
}
