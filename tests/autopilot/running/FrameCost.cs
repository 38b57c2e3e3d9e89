namespace Autopilot.Running;

/// <summary>The real time that one frame took, and the memory that it allocated.</summary>
public readonly record struct FrameCost(double Milliseconds, long Bytes);
