/*
 * Stores the new value before raising OnValueChanged, and stays silent when the assigned value
 * equals the current one.
 */
namespace Core.SaveLoad.Data;

/// <summary>A value that raises an event when it changes.</summary>
[Serializable]
public sealed class StoredValue<T>(T initialValue)
{
    private T _value = initialValue;

    public StoredValue()
        : this(CreateDefault()) { }

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => _value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value))
            {
                _value = value;
                OnValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>
    /// A class with a public parameterless constructor gets a fresh instance; otherwise default
    /// applies: 0 for int, null for string.
    /// </summary>
    private static T CreateDefault() =>
        typeof(T).GetConstructor(Type.EmptyTypes) is null ? default! : Activator.CreateInstance<T>();
}
