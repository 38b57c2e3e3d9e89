using Raylib_cs;

namespace Whistlestop.UI;

/// <summary>Notices a click that begins and ends within one frame, as a tap on a trackpad can.</summary>
/// <remarks>
/// Raylib keeps only a button's latest state, so it never reports such a click. Any button event does replace its
/// current gesture, though; so a gesture that a mouse cannot make is planted there, and its loss gives the click away.
/// </remarks>
internal sealed unsafe class TapCatcher
{
    private const uint SetGestureEvent = 17;
    private const Gesture Bait = Gesture.PinchOut;

    public TapCatcher() => LayBait();

    /// <summary>Whether there was such a click since the last call.</summary>
    public bool TakeTap()
    {
        if (Raylib.GetGestureDetected() == Bait)
        {
            return false;
        }

        LayBait();
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
        {
            if (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button))
            {
                return false;
            }
        }

        // Were the bait ever refused, every frame would look like a click.
        return Raylib.GetGestureDetected() == Bait;
    }

    private static void LayBait()
    {
        var bait = new AutomationEvent { Type = SetGestureEvent };
        bait.Params[0] = (int)Bait;
        Raylib.PlayAutomationEvent(bait);
    }
}
