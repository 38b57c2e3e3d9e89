namespace Autopilot.Playing;

/// <summary>The autopilot is getting nowhere; the message says where it stands and what it was trying.</summary>
public sealed class StuckException(string message) : Exception(message);
