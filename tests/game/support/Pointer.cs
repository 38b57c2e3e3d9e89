using Engine.Input;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>Works the pointer in a test loop as a player would.</summary>
public static class Pointer
{
    public static void Click(this TestLoop loop, Component target)
    {
        Controls.Current.PointerPosition = target.Get<UIRect>().ScreenCenter;
        Controls.Current.IsPointerDown = true;
        loop.Step();
        Controls.Current.IsPointerDown = false;
        loop.Step();
    }
}
