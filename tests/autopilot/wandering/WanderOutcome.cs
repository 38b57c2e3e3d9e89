namespace Autopilot.Wandering;

/// <summary>How one seed's game went.</summary>
/// <param name="Fault">What went wrong, or null if the game was finished within the rules.</param>
/// <param name="Fingerprint">Sums up the player's every step, so that a replay can be seen to be exact.</param>
public sealed record WanderOutcome(int Seed, string? Fault, Tally Tally, double Seconds, uint Fingerprint);
