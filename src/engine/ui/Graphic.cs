namespace Engine.UI;

/// <summary>Something drawn in the rectangle of its object, or else in the nearest one above it.</summary>
public abstract class Graphic : Component
{
    [Serialized]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on this stops here, short of the buttons and the joystick behind it.</summary>
    [Serialized]
    public bool BlocksPointer { get; private set; }
}
