using System.Runtime.CompilerServices;

namespace Whistlestop.Startup;

/// <summary>The lines that the game says on standard error when it cannot start or go on.</summary>
public static class Lines
{
    /// <summary>Writes a line on standard error, or drops it when that cannot be written: it never stops the game.</summary>
    /// <remarks>
    /// A line break or another control character in the line, as a folder's name may hold, is escaped. Never inlined,
    /// so that the checks before the window, which say a line only when they fail, need not load the engine for it.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Say(string line)
    {
        try
        {
            Console.Error.WriteLine(Log.Printable(line));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>One line for a fault of the host's own that keeps the game from starting.</summary>
    public static string StartFailure(string doing, Exception fault) =>
        $"Whistlestop could not {doing}: {ReasonFor(fault)}";

    /// <summary>The reason to give for a fault, naming what ran out where the fault came from a shortage.</summary>
    public static string ReasonFor(Exception fault) => SystemLimits.ShortageBehind(fault) ?? Log.Reason(fault);
}
