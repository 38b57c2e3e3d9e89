namespace Engine.Animation;

/// <summary>The values of a transform that clips drive; the rest stay free for tweens and code.</summary>
[Flags]
internal enum Channels
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
