namespace Engine.UI;

/// <summary>A place in a rectangle: one of nine points, or the whole of it.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Stretch,
}
