using Engine.Cameras;
using Engine.Input;

namespace Engine.Tests.UI;

/// <summary>What the interface's tests do again and again.</summary>
internal static class InterfaceTesting
{
    public static T At<T>(this SceneObject root, string path)
        where T : class => root.Transform.FindDescendant(path)!.Get<T>();

    /// <summary>Ten units in front of the origin, looking at it.</summary>
    public static Camera AddCamera(this TestLoop loop) =>
        loop.Copy("{ position: [0, 0, -10], components: { Camera: { isMain: true } } }").Get<Camera>();

    public static void Point(this TestLoop loop, Vector2 pixel, bool isDown)
    {
        Controls.Current.PointerPosition = pixel;
        Controls.Current.IsPointerDown = isDown;
        loop.Step();
    }

    public static void Click(this TestLoop loop, Vector2 pixel)
    {
        loop.Point(pixel, isDown: true);
        loop.Point(pixel, isDown: false);
    }

    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, not {actual}.");
}
