namespace Engine.UI;

/// <summary>Whether a canvas lies over the screen or stands in the world.</summary>
public enum CanvasSpace
{
    Overlay,
    World,
}
