namespace Autopilot;

/// <summary>A command that cannot run as it was given; the message says what to do instead.</summary>
internal sealed class UsageException(string message) : Exception(message);
