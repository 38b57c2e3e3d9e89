namespace Engine.Input;

/// <summary>The keys that the engine listens to; text arrives through <see cref="Controls.Type"/>.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Left,
    Down,
    Right,
    Backspace,
    Enter,
    Escape,
    F1,
}
