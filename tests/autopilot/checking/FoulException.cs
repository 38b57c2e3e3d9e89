namespace Autopilot.Checking;

/// <summary>The game broke a rule that has to hold in every frame.</summary>
public sealed class FoulException(string message) : Exception(message);
