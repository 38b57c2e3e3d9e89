namespace Quarn.UUtils;

/// <summary>The six directions along the world's axes.</summary>
public enum Axis
{
    Up,
    Down,
    Left,
    Right,
    Forward,
    Back,
}
