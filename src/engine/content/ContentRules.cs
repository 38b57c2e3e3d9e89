namespace Engine.Content;

/// <summary>How a value refuses itself in <see cref="ILoadedFromContent.OnLoaded"/>.</summary>
/// <remarks>
/// Every number that sizes work or memory has a bound, far above what the game's own content asks for, so that no file
/// can exhaust the game, whatever it holds; <c>docs/content.md</c> lists them.
/// </remarks>
public static class ContentRules
{
    /// <summary>Sides of a round shape or of its section: the game's own have at most 28.</summary>
    public const int MostSides = 256;

    /// <summary>Copies that one <c>around</c>, <c>repeat</c> or <c>scatter</c> makes: the game's own make at most 26.</summary>
    public const int MostCopies = 1_000;

    /// <summary>Particles of one emitter at once, its rate over a lifetime and all of its bursts: the game's own come to 110.</summary>
    public const int MostParticles = 10_000;

    /// <summary>Shakes of a shake, arcs of a jump, and the like, each of which the game keeps or works through: the game's
    /// own ask for at most 10.</summary>
    public const int MostRepeats = 1_000;

    /// <summary>Unless the whole number is within its bounds, reports it with the file and line that wrote it.</summary>
    public static void RequireWithin(int value, int least, int most, string what) =>
        Require(value >= least && value <= most, $"{what} is {least:N0} to {most:N0}, not {value:N0}");

    /// <summary>Unless the rule holds, reports the complaint with the file and line that described the value.</summary>
    public static void Require(bool holds, string complaint)
    {
        if (!holds)
        {
            throw new InvalidDataException(complaint);
        }
    }
}
