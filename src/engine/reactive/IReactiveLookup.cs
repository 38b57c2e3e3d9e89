namespace Engine.Reactive;

/// <summary>A dictionary, kept in insertion order, that can be read and watched.</summary>
public interface IReactiveLookup<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>The new count, each time it changes from now on.</summary>
    IObservable<int> CountChanged { get; }
}
