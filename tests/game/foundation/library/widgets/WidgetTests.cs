/*
 * Exercises the interface widgets on small scenes written as text. A test copies a description
 * into a TestLoop, fetches the widget, drives it by calls, clicks or elapsed time, and reads the
 * result from the label, image, grid or position it controls. Sprites that a description names are
 * written beforehand with WriteSprites, and OnCanvas adds the canvas and pointer dispatcher around
 * a widget that is to be clicked.
 */
using Engine.UI;
using Game.Tests.Support;
using Quarn.Widgets;

namespace Game.Tests.Foundation;

public sealed class WidgetTests
{
    [Fact]
    public void A_button_takes_clicks_only_from_the_end_of_a_show_to_the_start_of_a_hide()
    {
        using var loop = new TestLoop();
        var button = OnCanvas<UButtonUI>(
            loop,
            "UButtonUI: { button: ., displayer: . }, ScaleDisplayerUI: { content: ., displayDuration: 0.5, hideOnInit: true }"
        );
        var clicks = 0;
        button.OnClicked += () => clicks++;
        button.Initialize();
        // The second call must not subscribe to the button again, or the one click counted below
        // would come out as 2.
        button.Initialize();

        button.Displayer!.Show();
        // After 0.3 of the 0.5 seconds the show is still under way, so the click must be ignored;
        // another 0.3 brings it to 0.6, past the end.
        loop.Run(0.3f);
        loop.Click(button);
        Assert.Equal(0, clicks);

        loop.Run(0.3f);
        loop.Click(button);
        Assert.Equal(1, clicks);

        button.Displayer.Hide();
        loop.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_starts_off_and_flips_with_each_click()
    {
        using var loop = new TestLoop();
        WriteSprites(loop, "lit", "dark");
        var toggle = OnCanvas<UToggleUI>(
            loop,
            "UToggleUI: { button: ., toggleImage: ., selectedSprite: sprites/lit, unselectedSprite: sprites/dark }"
        );
        var seen = new List<(bool, string)>();
        // The sprite is read inside the handler, so the widget has to switch the image before it
        // raises the event.
        toggle.OnToggled += value => seen.Add((value, toggle.Get<Image>().Sprite!.Name));

        // The first entry, false with the dark sprite, comes from this step, before a click; the
        // handler must be attached by then.
        loop.Step();
        loop.Click(toggle);
        loop.Click(toggle);

        Assert.Equal([(false, "dark"), (true, "lit"), (false, "dark")], seen);
    }

    /// <summary>
    /// The first case must carry into the minute when rounded and not read 00:60 or 00:59. At 7200
    /// seconds the text changes to whole hours.
    /// </summary>
    [Theory]
    [InlineData(59.9996, "01:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3661, "01:01")]
    [InlineData(7200, "2H")]
    public void A_timer_shows_minutes_and_seconds_below_two_hours(double seconds, string text)
    {
        using var loop = new TestLoop();
        var timer = loop.Copy(
            "components: { UIRect: {}, Label: {}, SimpleDisplayer: { content: . }, TimerUI: { timerText: ., displayer: . } }"
        );

        timer.Get<TimerUI>().SetTimeLeft(seconds);

        Assert.Equal(text, timer.Get<Label>().Text);
    }

    /// <summary>
    /// Three icons make a tier. Stage 3 fills the first one; stage 4 is one step into the second,
    /// so one icon takes the next picture and the other two go dark again. Stage 9 fills a third
    /// tier, which has no further picture, so the last one stays in use.
    /// </summary>
    [Theory]
    [InlineData(0, "dark dark dark")]
    [InlineData(3, "one one one")]
    [InlineData(4, "two dark dark")]
    [InlineData(9, "two two two")]
    public void A_stage_bar_starts_over_at_each_tier(int stage, string sprites)
    {
        using var loop = new TestLoop();
        WriteSprites(loop, "dark", "one", "two");
        var bar = loop.Copy(
            """
            components:
              StageProgressBar:
                tierIcons: [A, B, C]
                activeImages: [sprites/dark, sprites/one, sprites/two]
                inactiveImage: sprites/dark
            children:
              - { components: { UIRect: {}, Image: {} }, copies: [{ name: A }, { name: B }, { name: C }] }
            """
        );

        bar.Get<StageProgressBar>().SetStage(stage);

        Assert.Equal(sprites, string.Join(' ', bar.FindAllInChildren<Image>().Select(icon => icon.Sprite!.Name)));
    }

    [Fact]
    public void A_scroll_layout_lines_its_pages_up_and_slides_to_the_one_asked_for()
    {
        using var loop = new TestLoop();
        var strip = loop.Copy(
            """
            components: { ScrollLayout: { spacing: 10, moveDuration: 0.2 } }
            children:
              - components: { UIRect: { size: 100 }, GridLayout: {}, TabContentUI: { content: ., gridLayout: . } }
                copies: [{ name: A }, { name: B }, { name: C }]
            """
        );
        var layout = strip.Get<ScrollLayout>();
        var pages = strip.FindAllInChildren<TabContentUI>();
        layout.Initialize();
        Assert.Equal([0f, 100, 200], pages.Select(page => page.Transform.LocalPosition.X));

        // The immediate move below cuts this slide short. Its callback fails the test if it still
        // runs while the later slide plays out.
        layout.SetViewTab(pages[0], () => Assert.Fail("A slide that was cut short must not report."));
        layout.SetViewTabImmediate(pages[2]);
        // The strip moves left by page size plus spacing for each page it passes: 2 * (100 + 10) =
        // 220, and 110 for the middle page.
        Assert.Equal(-220, strip.Transform.LocalPosition.X);

        var arrived = false;
        layout.SetViewTab(pages[1], () => arrived = true);
        loop.RunUntil(() => arrived);
        Assert.Equal(-110, strip.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_grid_fitter_scales_each_axis_with_the_screen()
    {
        using var loop = new TestLoop();
        Display.Resize(540, 2400);

        var grid = loop.Copy(
                "components: { UIRect: {}, GridLayout: { cellSize: [200, 100], spacing: 8 }, GridLayoutGroupFitter: {} }"
            )
            .Get<GridLayout>();

        // Width is scaled by 0.5 and height by 1.25, which fits 540 by 2400 against a base of 1080
        // by 1920. The cell goes from 200 by 100 to 100 by 125, and the single spacing of 8
        // becomes 4 across and 10 down.
        Assert.Equal((new Vector2(100, 125), new Vector2(4, 10)), (grid.CellSize, grid.Spacing));
    }

    /// <summary>
    /// Has to run before the Copy whose description names these sprites by path.
    /// </summary>
    private static void WriteSprites(TestLoop loop, params string[] names) =>
        Array.ForEach(names, name => loop.Write($"sprites/{name}", "size: 8"));

    /// <summary>
    /// The components are pasted into a mapping, so they are passed as "Name: { ... }" entries
    /// without outer braces. With the $$ prefix, single braces are plain text and double ones
    /// insert the value.
    /// </summary>
    private static T OnCanvas<T>(TestLoop loop, string components)
        where T : Component =>
        loop.Copy(
                $$"""
                components: { Canvas: {}, PointerDispatcher: {} }
                children:
                  - components: { UIRect: { size: 300 }, Image: {}, Button: {}, {{components}} }
                """
            )
            .FindInChildren<T>()!;
}
