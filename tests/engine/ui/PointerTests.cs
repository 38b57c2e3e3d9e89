/*
 * Plays presses, drags and keys through Controls and checks what the button, joystick and scroll
 * view make of them. Point sets the pointer and steps one frame, while writing to Controls
 * directly allows several changes between frames. Screen holds a joystick, a button in the world
 * and a cover that is inactive at first, so that tests can let them compete for one press.
 */
using Engine.Input;
using Engine.UI;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.UI;

public sealed class PointerTests
{
    /// <summary>On the 540 x 960 test screen the stick's radius is 50 pixels.</summary>
    private const string Screen = """
        children:
          - name: Stick
            components: { Canvas: {}, Joystick: { ring: Ring, knob: Knob, radius: 100, smoothingSeconds: 0.1 } }
            children: [{ name: Ring, components: { UIRect: {} }, children: [{ name: Knob, components: { UIRect: {} } }] }]
          - name: Hire
            position: [1, 1, 0]
            components: { Canvas: { space: World }, UIRect: { size: 100 }, Button: {} }
          - name: Cover
            active: false
            components: { Canvas: { order: 1 }, Image: { blocksPointer: true } }
        """;

    /// <summary>
    /// A pixel away from the button, where a press goes to the joystick.
    /// </summary>
    private static readonly Vector2 OpenGround = new(100, 100);

    private static Vector2 RawStick =>
        new(Controls.Current.RawAxis("Horizontal"), Controls.Current.RawAxis("Vertical"));

    /// <summary>
    /// Each row names what happens around a press on the button. Only an undisturbed press and
    /// release may click.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a tap within one frame", 1)]
    [InlineData("sliding off", 0)]
    [InlineData("losing focus", 0)]
    [InlineData("being disabled", 0)]
    [InlineData("being enabled only after the press", 0)]
    [InlineData("a cover", 0)]
    public void A_world_button_wins_over_the_joystick_and_clicks_only_on_a_whole_press(string upset, int expectedClicks)
    {
        using var loop = new TestLoop();
        loop.AddCamera();
        var screen = loop.Copy(Screen);
        var button = screen.At<Button>("Hire");
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.IsInteractable = upset != "being enabled only after the press";
        screen.At<Canvas>("Cover").SceneObject.Active = upset == "a cover";

        Controls.Current.PointerPosition = button.ScreenCenter;
        Controls.Current.IsPointerDown = true;
        // With 0 steps no frame passes between press and release, so the button gets both in the
        // same frame.
        loop.Step(upset == "a tap within one frame" ? 0 : 1);
        // The joystick must not take the press in any row, not even when the button is disabled or
        // covered.
        Assert.False(screen.At<Joystick>("Stick").IsHeld);

        // Enables the button for the row in which it was disabled during the press, and disables
        // it for "being disabled".
        button.IsInteractable = upset != "being disabled";
        if (upset == "losing focus")
        {
            Controls.Current.ReleaseAll();
        }

        loop.Point(upset == "sliding off" ? OpenGround : button.ScreenCenter, isDown: false);
        Assert.Equal(expectedClicks, clicks);
    }

    /// <summary>Clicks made between two frames, each on the button, on open ground, or begun on it and ended off it.</summary>
    [Theory]
    [InlineData("on on on", 3)]
    [InlineData("on off on", 2)]
    [InlineData("on slid on", 2)]
    public void Every_click_within_one_frame_counts_where_it_was_made(string clicks, int expectedClicks)
    {
        using var loop = new TestLoop();
        loop.AddCamera();
        var button = loop.Copy(Screen).At<Button>("Hire");
        var count = 0;
        button.Clicked += () => count++;
        loop.Step();

        foreach (var click in clicks.Split(' '))
        {
            // A "slid" click is pressed on the button and released on open ground; "off" stays on
            // open ground throughout.
            Controls.Current.PointerPosition = click == "off" ? OpenGround : button.ScreenCenter;
            Controls.Current.IsPointerDown = true;
            Controls.Current.PointerPosition = click == "on" ? button.ScreenCenter : OpenGround;
            Controls.Current.IsPointerDown = false;
        }

        // The first step must deliver all clicks at once, and the second shows that they are not
        // delivered again.
        loop.Step();
        Assert.Equal(expectedClicks, count);
        loop.Step();
        Assert.Equal(expectedClicks, count);
    }

    /// <summary>
    /// A drag of 3 pixels is too short to deflect the stick. 25 of the 50 pixels give 0.5, and a
    /// drag of 500 is cut to length 1 but keeps its direction: 300 / 500 and -400 / 500.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0)]
    [InlineData(25, 0, 0.5f, 0)]
    [InlineData(300, -400, 0.6f, -0.8f)]
    public void The_joystick_comes_to_the_press_and_deflects_by_the_drag(float dragX, float dragY, float x, float y)
    {
        using var loop = new TestLoop();
        var screen = loop.Copy(Screen);

        loop.Point(OpenGround, isDown: true);
        loop.Point(OpenGround + new Vector2(dragX, dragY), isDown: true);
        AssertNear(OpenGround, screen.At<UIRect>("Ring").ScreenCenter);
        AssertNear(new Vector2(x, y), RawStick);

        loop.Point(OpenGround, isDown: false);
        Assert.Equal(Vector2.Zero, RawStick);
    }

    [Fact]
    public void Keys_deflect_the_same_stick_and_the_smoothed_axes_follow()
    {
        using var loop = new TestLoop();
        loop.Copy(Screen);

        Controls.Current.SetKey(Key.W, true);
        Controls.Current.SetKey(Key.Left, true);
        loop.Step();
        // Two keys at once give a diagonal of length 1, not of 1.41, so each axis is at about
        // 0.71.
        AssertNear(Vector2.Normalize(new Vector2(-1, 1)), RawStick);
        // One frame is a sixth of the 0.1 s of smoothing, so the smoothed axis has only begun to
        // follow.
        Assert.InRange(Controls.Current.Axis("Vertical"), 0.05f, 0.2f);

        loop.Run(0.1f);
        // Compared without tolerance: the smoothed axis must arrive at the raw value and not just
        // come close.
        Assert.Equal(RawStick.Y, Controls.Current.Axis("Vertical"));
    }

    [Fact]
    public void Hiding_the_joystick_zeroes_its_axes_and_lets_go_of_the_pointer()
    {
        using var loop = new TestLoop();
        var stick = loop.Copy(Screen).At<Joystick>("Stick").SceneObject;
        loop.Point(OpenGround, isDown: true);
        loop.Point(OpenGround * 2, isDown: true);

        stick.Active = false;
        // No step lies between hiding and checking, so the axes must be zeroed at once, the
        // smoothed one included.
        Assert.Equal((Vector2.Zero, 0f), (RawStick, Controls.Current.Axis("Vertical")));

        // The pointer is still down, but the stick must not resume the old drag when it comes
        // back.
        stick.Active = true;
        loop.Step();
        Assert.Equal(Vector2.Zero, RawStick);
    }

    [Fact]
    public void A_scroll_view_follows_a_drag_and_hides_what_is_outside_it_from_the_pointer()
    {
        using var loop = new TestLoop();
        var canvas = loop.Copy(
            """
            components: { Canvas: {}, PointerDispatcher: {} }
            children:
              - name: View
                components: { UIRect: { size: 400 }, ScrollView: { content: Page } }
                children: [{ name: Page, components: { UIRect: { anchor: Top, size: [400, 800] }, Image: {} } }]
            """
        );
        var view = canvas.At<ScrollView>("View");
        var hits = new List<Component>();

        loop.Point(view.ScreenCenter, isDown: true);
        loop.Point(view.ScreenCenter + new Vector2(0, 100), isDown: false);
        // A unit is half a pixel on this screen. The drag of 100 pixels is thus 200 units, half of
        // the 400 by which the page is higher than the view.
        Assert.Equal(0.5f, view.VerticalPosition, 3);
        AssertNear(view.ScreenCenter, canvas.At<UIRect>("Page").ScreenCenter);

        PointerDispatcher.Current!.HitsAt(view.ScreenCenter, hits);
        Assert.Equal(["Page", "View"], hits.Select(hit => hit.Name));
        // The view ends 100 pixels below its centre and the page 200, so this point is on the page
        // but outside the view. The list still held two hits, so HitsAt must also have emptied it.
        PointerDispatcher.Current.HitsAt(view.ScreenCenter - new Vector2(0, 150), hits);
        Assert.Empty(hits);
    }
}
