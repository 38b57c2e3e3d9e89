using System.Diagnostics.CodeAnalysis;

namespace Autopilot.Enduring;

/// <summary>The game did not stand up to a trial; the message says how.</summary>
public sealed class TrialFailedException(string message) : Exception(message)
{
    public static void Require([DoesNotReturnIf(false)] bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new TrialFailedException(otherwise);
        }
    }

    public static void RequireNone(IReadOnlyCollection<string> faults) =>
        Require(faults.Count == 0, string.Join('\n', faults));
}
