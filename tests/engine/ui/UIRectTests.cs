/*
 * Checks where interface rectangles land on the screen after a resize, a change of parent, new
 * offsets or a move between the overlay and the world. The tests copy small templates under an
 * overlay canvas and compare areas in screen pixels, with y pointing up. The expected numbers rest
 * on a design of 1080 by 1920 and, where a test does not resize the display, on a window of 540 by
 * 960, which gives a scale of 0.5. Some tests read the area without a step in between, so it must
 * be right at once.
 */
using Engine.UI;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.UI;

public sealed class UIRectTests
{
    private const string Overlay = "components: { Canvas: {} }";
    /// <summary>
    /// The panel's top right corner lies 40 left of and 60 below the canvas's corner, in design
    /// units, and its bottom left corner lies 240 and 160 away.
    /// </summary>
    private const string CornerPanel =
        "components: { UIRect: { anchor: TopRight, position: [-40, -60], size: [200, 100] } }";

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 360 by 840 these are 0.333
    /// and 0.4375, so the width decides and the whole design still fits.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(360, 840, 1 / 3f)]
    [InlineData(1920, 1080, 0.5625f)]
    public void A_corner_panel_follows_its_corner_at_the_scale_that_shows_the_whole_design(
        int width,
        int height,
        float scale
    )
    {
        using var loop = new TestLoop();
        var canvas = loop.Copy(Overlay);
        var panel = loop.Load<Template>(CornerPanel).Copy(canvas.Transform).Get<UIRect>();

        Display.Resize(width, height);
        loop.Step();

        Assert.Equal(scale, canvas.Get<Canvas>().ScaleFactor, 4);
        AssertNear(Display.Size - new Vector2(240, 160) * scale, panel.ScreenArea.Min);
        AssertNear(Display.Size - new Vector2(40, 60) * scale, panel.ScreenArea.Max);
    }

    [Fact]
    public void Once_the_game_has_failed_the_interface_still_follows_the_window_but_nothing_else_moves()
    {
        using var loop = new TestLoop();
        var canvas = loop.Copy(Overlay);
        var panel = loop.Load<Template>(CornerPanel).Copy(canvas.Transform).Get<UIRect>();
        loop.Step();
        var time = Clock.Time;

        // The failure comes before the resize, so the step that follows has to lay out the
        // interface while the clock stands still.
        loop.Loop.Fail("The game cannot go on.");
        Display.Resize(1920, 1080);
        loop.Step();

        AssertNear(Display.Size - new Vector2(40, 60) * 0.5625f, panel.ScreenArea.Max);
        Assert.Equal(time, Clock.Time);
        Assert.Equal(["Error: The game cannot go on."], loop.TakeErrors());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_built_apart_goes_where_its_anchors_say_when_it_is_attached(bool keepWorldPose)
    {
        using var loop = new TestLoop();
        var panel = loop.Copy(CornerPanel).Get<UIRect>();

        panel.Transform.SetParent(loop.Copy(Overlay).Transform, keepWorldPose);

        // At scale 0.5 the far corner is (540 - 20, 960 - 30) = (520, 930), and the size is 100 by
        // 50. Keeping the world pose must not change this, because the anchors decide the place.
        Assert.Equal(new Area(new(420, 880), new(520, 930)), panel.ScreenArea);
    }

    [Fact]
    public void A_panel_moved_to_a_slot_stays_put_until_it_is_told_to_move_and_then_stays_there()
    {
        using var loop = new TestLoop();
        var canvas = loop.Copy(Overlay).Transform;
        var slot = loop.Load<Template>("components: { UIRect: { position: [100, 0], size: 50 } }")
            .Copy(canvas)
            .Get<UIRect>();
        var panel = loop.Load<Template>(CornerPanel).Copy(canvas).Get<UIRect>();
        var before = panel.ScreenCenter;

        // A change of parent alone must not move the panel on the screen, even after a layout
        // step.
        panel.Transform.SetParent(slot.Transform);
        loop.Step();
        AssertNear(before, panel.ScreenCenter);

        panel.Transform.LocalPosition = Vector3.Zero;
        Display.Resize(1080, 1920);
        loop.Step();
        // The window's middle is (540, 960) and the slot lies 100 to its right at scale 1, so a
        // panel at the slot's origin is at x = 640.
        AssertNear(new Vector2(640, 960), panel.Transform.Position.AsVector2());
    }

    [Fact]
    public void Offsets_are_measured_from_the_anchors()
    {
        using var loop = new TestLoop();
        var rect = loop.Load<Template>("components: { UIRect: { anchor: Stretch } }")
            .Copy(loop.Copy(Overlay).Transform)
            .Get<UIRect>();

        rect.OffsetMin = new Vector2(20, 40);
        rect.OffsetMax = new Vector2(-60, -80);

        // Each offset is halved by the scale and counted from its own corner: 20 and 40 give (10,
        // 20), while -60 and -80 give (540 - 30, 960 - 40).
        Assert.Equal(new Area(new(10, 20), new(510, 920)), rect.ScreenArea);
    }

    [Fact]
    public void A_world_canvas_measures_in_pixels_while_it_is_on_the_overlay()
    {
        using var loop = new TestLoop();
        var overlay = loop.Copy(Overlay).Transform;
        var drop = loop.Copy(
            """
            components: { Canvas: { space: World }, UIRect: { size: 80 } }
            children: [{ name: Icon, components: { UIRect: { anchor: Stretch } } }]
            """
        );
        var icon = drop.At<UIRect>("Icon");

        drop.Transform.SetParent(overlay);
        drop.Transform.Position = new Vector3(100, 200, 7);
        drop.Get<UIRect>().Size = new Vector2(40);
        loop.Step();
        // Size 40 around (100, 200) gives 80 to 120 and 180 to 220. The overlay's scale of 0.5
        // must not apply, or the icon would be only 20 wide.
        Assert.Equal(new Area(new(80, 180), new(120, 220)), icon.ScreenArea);

        drop.Transform.SetParent(null);
        Assert.False(icon.IsOnOverlay);
        // Off the overlay the same 40 units measure 0.4 in the world, so a unit is 0.01 there.
        Assert.Equal(0.4f, icon.Area.Width * icon.UnitSize * icon.Transform.WorldScale.X, 4);
    }
}
