namespace OVGameSettings.GameSettings;

/// <summary>When the player is asked to rate the game.</summary>
public sealed class RatingsSettings
{
    /// <summary>The fewest stars, out of five, that lead on to a public review.</summary>
    public int ratingReviewThreshold = 4;

    /// <summary>Games played before the question is put.</summary>
    public int showAfterXGames = 2;
}
