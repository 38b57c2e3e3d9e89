namespace Engine.Reactive;

/// <summary>A value that can be read and watched; a new subscriber is told the current value at once.</summary>
public interface IReactiveValue<out T> : IObservable<T>
{
    T Value { get; }
}
