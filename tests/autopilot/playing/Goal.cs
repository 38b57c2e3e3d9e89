using Engine.UI;

namespace Autopilot.Playing;

/// <summary>What to do at this moment: walk to a place, click a button once it shows, both, or just stand.</summary>
/// <param name="Purpose">Words that follow "trying to".</param>
public sealed record Goal(string Purpose, Vector3? Place = null, Button? Button = null)
{
    /// <summary>A spot to keep well clear of on the way.</summary>
    public Vector3? Shunned { get; init; }

    public static Goal Click(string purpose, Component button, Vector3? place = null) =>
        new(purpose, place, button.FindInChildren<Button>(includeInactive: true));
}
