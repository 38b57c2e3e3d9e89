namespace Engine.Loop;

/// <summary>Tells a fault that came of the game's memory running out, wherever the runtime wrapped it, in one line.</summary>
public static class MemoryShortage
{
    /// <summary>Whether the fault, or any that it was made of, is the runtime's refusal of more memory.</summary>
    public static bool IsBehind(Exception fault) =>
        fault switch
        {
            OutOfMemoryException => true,
            AggregateException many => many.InnerExceptions.Any(IsBehind),
            _ => fault.InnerException is { } inner && IsBehind(inner),
        };

    /// <param name="doing">What the game was doing, such as "checking the content".</param>
    public static string Line(string doing) => $"Whistlestop ran out of memory while {doing}.";
}
