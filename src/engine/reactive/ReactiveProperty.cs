using System.Reactive.Subjects;

namespace Engine.Reactive;

/// <summary>A value that tells its subscribers whenever it changes.</summary>
public sealed class ReactiveProperty<T>(T initialValue) : IReactiveValue<T>
{
    private readonly Subject<T> _changed = new();
    private T _value = initialValue;

    public ReactiveProperty()
        : this(default!) { }

    public T Value
    {
        get => _value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value))
            {
                SetAndNotify(value);
            }
        }
    }

    /// <summary>Stores the value and tells the subscribers even if it has not changed.</summary>
    public void SetAndNotify(T value)
    {
        _value = value;
        _changed.OnNext(value);
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        // Subscribing first lets the observer hear a change that it makes on being told the current value.
        var subscription = _changed.Subscribe(observer);
        observer.OnNext(_value);
        return subscription;
    }

    public override string ToString() => _value?.ToString() ?? string.Empty;
}
