namespace Engine.Loop;

/// <summary>Runs a callback so that an exception is logged and ends only that callback.</summary>
/// <remarks>A fault in the content ends the game instead: whatever needed that file cannot go on without it.</remarks>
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
            Report(exception);
        }
    }

    /// <summary>Tells of an exception that play goes on after, on the loop's own thread.</summary>
    public static void Report(Exception exception)
    {
        if (exception is ContentException fault)
        {
            App.Fail(fault.Message);
        }
        else if (MemoryShortage.IsBehind(exception))
        {
            // Whatever ran short would run short again at once, and its work is left half done.
            App.Fail(MemoryShortage.Line("playing"));
        }
        else
        {
            Log.Exception(exception);
        }
    }
}
