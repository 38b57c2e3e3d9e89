using Engine.Input;
using Engine.UI;

namespace Engine.Tests.Support;

/// <summary>Works the pointer in a test loop as a player would.</summary>
public static class Pointing
{
    public static void Point(this TestLoop loop, Vector2 pixel, bool isDown)
    {
        Controls.Current.PointerPosition = pixel;
        Controls.Current.IsPointerDown = isDown;
        loop.Step();
    }

    public static void Click(this TestLoop loop, Component target)
    {
        var pixel = target.Get<UIRect>().ScreenCenter;
        loop.Point(pixel, isDown: true);
        loop.Point(pixel, isDown: false);
    }
}
