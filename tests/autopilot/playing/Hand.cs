using Engine.Cameras;
using Engine.Input;
using Engine.UI;

namespace Autopilot.Playing;

/// <summary>Works the pointer, the autopilot's only way to act on the game. Each call is one frame's worth.</summary>
public static class Hand
{
    /// <summary>Where to take hold of the joystick, as shares of the screen; the first spot free of buttons is used.</summary>
    private static readonly Vector2[] Grips = [new(0.5f, 0.16f), new(0.2f, 0.3f), new(0.8f, 0.6f)];

    /// <summary>Whether a press would take hold of the joystick, which cut scenes and screens prevent.</summary>
    public static bool CanSteer => FindGrip() is not null;

    private static Controls Pointer => Controls.Current;

    private static Grip Held => MainLoop.Current.Service<Grip>();

    /// <summary>Whether the button is on the screen, enabled and covered by nothing.</summary>
    public static bool CanClick(Button button) =>
        button is { IsLive: true, IsInteractable: true } && TargetAt(button.ScreenCenter) == button;

    /// <summary>Presses the button, or lets go if the pointer is down: called frame after frame, it clicks.</summary>
    public static void Tap(Button button) => Tap(button.ScreenCenter);

    public static void Tap(Vector2 pixel)
    {
        if (Pointer.IsPointerDown)
        {
            LetGo();
        }
        else
        {
            Press(pixel);
        }
    }

    /// <summary>Drags the joystick so as to walk along a world direction, whose length is the deflection.</summary>
    public static void Steer(Vector3 direction)
    {
        if (Held.Joystick is { IsHeld: true } joystick && Pointer.IsPointerDown)
        {
            var yaw = Camera.Main!.Transform.Rotation.ToEuler().Y;
            var seen = Rotations.AroundAxis(Vectors.Up, -yaw).Rotate(direction);
            Pointer.PointerPosition = Held.Pixel + new Vector2(seen.X, seen.Z) * joystick.ScreenRadius;
        }
        else if (!Pointer.IsPointerDown && FindGrip() is { } pixel)
        {
            (Held.Joystick, Held.Pixel) = ((Joystick)TargetAt(pixel)!, pixel);
            Press(pixel);
        }
        else
        {
            LetGo();
        }
    }

    public static void LetGo() => (Pointer.IsPointerDown, Held.Joystick) = (false, null);

    private static void Press(Vector2 pixel) => (Pointer.PointerPosition, Pointer.IsPointerDown) = (pixel, true);

    private static Vector2? FindGrip()
    {
        foreach (var share in Grips)
        {
            if (TargetAt(share * Display.Size) is Joystick)
            {
                return share * Display.Size;
            }
        }

        return null;
    }

    private static PointerTarget? TargetAt(Vector2 pixel) =>
        new Area(Vector2.Zero, Display.Size).Contains(pixel) ? PointerTarget.At(pixel) : null;

    private sealed class Grip
    {
        public Joystick? Joystick { get; set; }

        public Vector2 Pixel { get; set; }
    }
}
