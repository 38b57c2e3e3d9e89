namespace Engine.UI;

/// <summary>A graphic or a pointer target as it stands this frame, with all that it inherits from above.</summary>
/// <param name="Component">The <see cref="Graphic"/> or <see cref="PointerTarget"/>.</param>
/// <param name="Rect">The rectangle that it fills.</param>
/// <param name="ToWorld">From that rectangle's design units to the world, or to screen pixels on an overlay.</param>
/// <param name="Tint">What fade groups and buttons multiply its colour by.</param>
/// <param name="Window">The rectangle of the scroll view that it is seen through.</param>
/// <param name="DrawsOverWorld">Whether it shows through whatever stands in front of it.</param>
public readonly record struct ShownElement(
    Component Component,
    UIRect Rect,
    Matrix4x4 ToWorld,
    Vector4 Tint,
    UIRect? Window,
    bool DrawsOverWorld
);
