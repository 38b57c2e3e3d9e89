using Engine.Cameras;
using Engine.Input;

namespace Quarn.UUtils;

/// <summary>Conversions between screen pixels and world positions.</summary>
public static class CameraUtils
{
    /// <summary>Depth is not tested, so a point behind the camera can count as in view.</summary>
    public static bool InFieldOfView(Camera cam, Vector3 point)
    {
        var onScreen = cam.WorldToScreen(point);
        return onScreen.X >= 0 && onScreen.X <= Display.Width && onScreen.Y >= 0 && onScreen.Y <= Display.Height;
    }

    /// <inheritdoc cref="GetWorldPosition"/>
    public static Vector3 GetMouseWorldPosition(Camera camera, float distance) =>
        GetWorldPosition(camera, new Vector3(Controls.Current.PointerPosition, 0), distance);

    /// <summary>The world point that lies <paramref name="distance"/> beyond the near plane.</summary>
    public static Vector3 GetWorldPosition(Camera camera, Vector3 point, float distance) =>
        camera.ScreenToWorld(point with { Z = camera.Lens.Near + distance });

    public static Vector3 GetWorldPositionFromRay(Camera camera, Vector3 point, float distance) =>
        camera.ScreenRay(point.AsVector2()).At(distance);

    /// <summary>The world point under the pointer, as deep in the view as the transform is.</summary>
    public static Vector3 GetMouseToObjectWorldPosition(Camera camera, Transform transform) =>
        camera.ScreenToWorld(new Vector3(Controls.Current.PointerPosition, camera.WorldToScreen(transform.Position).Z));

    public static Vector3 GetScreenToWorldRandomPosition(Camera camera, float zOffset) =>
        GetWorldPosition(
            camera,
            new Vector3(Dice.Game.Range(0, Display.Width), Dice.Game.Range(0, Display.Height), 0),
            zOffset
        );

    public static Vector3 ClampWithScreenBounds(Vector3 point) =>
        new(Vector2.Clamp(point.AsVector2(), Vector2.Zero, Display.Size), point.Z);

    public static Vector2 GetScreenCenter() => Display.Size / 2;
}
