namespace Autopilot.Wandering;

/// <summary>Counts the mischief that was seen to happen, as opposed to what was merely tried.</summary>
public sealed class Tally
{
    private readonly Dictionary<Mischief, int> _counts = [];

    /// <summary>The tiles' names in the order that they were opened.</summary>
    public List<string> OpeningOrder { get; } = [];

    /// <summary>The walls, fences and other solid things that have stood on open ground.</summary>
    public HashSet<string> Solids { get; } = [];

    /// <summary>Those of them that were pushed against.</summary>
    public HashSet<string> SolidsPushed { get; } = [];

    /// <summary>The names of the awkward moments in which the game was quit.</summary>
    public List<string> AwkwardQuits { get; } = [];

    public int this[Mischief mischief] => _counts.GetValueOrDefault(mischief);

    public void Count(Mischief mischief, bool hasHappened = true) =>
        _counts[mischief] = this[mischief] + (hasHappened ? 1 : 0);
}
