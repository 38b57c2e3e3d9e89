namespace Engine.Reactive;

/// <summary>A dictionary, kept in insertion order, that can be read and watched.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>Each entry added from now on.</summary>
    IObservable<KeyValuePair<TKey, TValue>> Added { get; }

    /// <summary>The new count, each time it changes from now on.</summary>
    IObservable<int> CountChanged { get; }
}
