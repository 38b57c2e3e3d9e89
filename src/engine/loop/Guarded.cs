namespace Engine.Loop;

/// <summary>Runs a callback so that an exception is logged and ends only that callback.</summary>
public static class Guarded
{
    public static void Run(Action? callback) => Run(callback, static action => action?.Invoke());

    /// <summary>The form for per-frame code: a static lambda over its argument allocates nothing.</summary>
    public static void Run<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
