using Engine.UI;
using Quarn.Displayers;

namespace Game.Tests.Foundation;

public sealed class DisplayerTests
{
    public static TheoryData<string> Animated =>
        [
            "ScaleDisplayer: { content: Content, displayDuration: 0.5, hideOnInit: true }",
            "ScaleDisplayerUI: { content: Content, displayDuration: 0.5, hideOnInit: true }",
            "PopupUIDisplayer: { content: Content, displayDuration: 0.5, hideOnInit: true }",
            "CanvasGroupDisplayer: { content: Content, canvasGroup: Content, displayDuration: 0.5, hideOnInit: true }",
        ];

    [Theory]
    [MemberData(nameof(Animated))]
    public void Content_is_on_from_the_start_of_a_show_to_the_end_of_a_hide(string component)
    {
        using var loop = new TestLoop();
        var (displayer, content, events) = Make(loop, component);
        Assert.True(displayer.IsHidden);
        Assert.False(content.Active);

        displayer.Show();
        loop.Run(0.4f);
        Assert.True(content.Active);
        Assert.True(displayer.IsHidden);

        loop.Run(0.2f);
        displayer.Hide();
        loop.Run(0.4f);
        Assert.True(content.Active);
        Assert.False(displayer.IsHidden);

        loop.Run(0.2f);
        Assert.False(content.Active);
        Assert.Equal(["showing", "shown", "hiding", "hidden"], events);
    }

    [Theory]
    [MemberData(nameof(Animated))]
    public void A_new_animation_cuts_the_running_one_but_an_immediate_change_does_not(string component)
    {
        using var loop = new TestLoop();
        var (displayer, _, events) = Make(loop, component);

        displayer.Hide();
        loop.Run(0.3f);
        displayer.Show();
        loop.Run(0.4f);
        displayer.HideImmediate();
        loop.Run(0.2f);

        Assert.Equal(["hiding", "showing", "hiding", "hidden", "shown"], events);
        Assert.False(displayer.IsHidden);
    }

    [Theory]
    [InlineData("ScaleDisplayer: { content: Content }", true)]
    [InlineData("CanvasGroupDisplayer: { content: Content, canvasGroup: Content }", true)]
    [InlineData("PopupUIDisplayer: { content: Content, displayDuration: 0.01 }", false)]
    public void Only_a_slide_waits_for_game_time(string component, bool completes)
    {
        using var loop = new TestLoop();
        var (displayer, _, _) = Make(loop, component);
        Clock.Scale = 0;

        displayer.Hide();
        Assert.False(displayer.IsHidden);
        loop.Step(3);

        Assert.Equal(completes, displayer.IsHidden);
    }

    [Fact]
    public void An_animated_show_scales_evenly_and_an_immediate_one_restores_the_authored_scale()
    {
        using var loop = new TestLoop();
        var (displayer, content, _) = Make(
            loop,
            "ScaleDisplayer: { content: Content, hideOnInit: true, dontDisableOnHide: true }"
        );
        displayer.Initialize();
        Assert.Equal(Vector3.Zero, content.Transform.LocalScale);
        Assert.True(content.Active);

        displayer.Show();
        loop.Step();
        Assert.Equal(new Vector3(2), content.Transform.LocalScale);

        displayer.ShowImmediate();
        Assert.Equal(new Vector3(2, 3, 2), content.Transform.LocalScale);
    }

    [Fact]
    public void A_popup_slides_by_its_offset_from_where_it_was_laid_out()
    {
        using var loop = new TestLoop();
        var (displayer, content, _) = Make(
            loop,
            "PopupUIDisplayer: { content: Content, hideDirection: [0, -200, 0], hideOnInit: true }"
        );
        Assert.Equal(new Vector2(10, -180), content.Get<UIRect>().AnchoredPosition);

        displayer.Show();
        loop.Step();
        Assert.Equal(new Vector2(10, 20), content.Get<UIRect>().AnchoredPosition);
    }

    [Fact]
    public void A_group_completes_with_its_slowest_child_and_never_within_the_call()
    {
        using var loop = new TestLoop();
        var (group, content, events) = Make(
            loop,
            "GroupDisplayer: { content: Content, childDisplayers: [A, Slow], hideOnInit: true }"
        );
        group.Show();
        loop.Run(0.4f);
        Assert.Equal(["showing"], events);

        loop.Run(0.2f);
        group.Hide();
        loop.Run(0.6f);
        Assert.Equal(["showing", "shown", "hiding", "hidden"], events);
        Assert.False(content.Active);

        var (instant, _, _) = Make(loop, "GroupDisplayer: { content: Content, childDisplayers: [A, B] }");
        instant.Hide();
        Assert.False(instant.IsHidden);
        loop.Step();
        Assert.True(instant.IsHidden);
    }

    [Theory]
    [InlineData(true, "B Slow A")]
    [InlineData(false, "A Slow B")]
    public void A_sequence_takes_its_children_in_turn(bool reverseOnHide, string hideOrder)
    {
        using var loop = new TestLoop();
        var (sequence, content, events) = Make(
            loop,
            $$"""SequenceDisplayer: { displayers: [A, Slow, B], reverseOnHide: {{(reverseOnHide ? "true" : "false")}} }"""
        );
        var order = new List<string>();
        foreach (var child in content.FindAllInChildren<BaseDisplayer>())
        {
            child.OnShowCompleted += () => order.Add(child.Name);
            child.OnHideCompleted += () => order.Add(child.Name);
        }

        sequence.Hide();
        Assert.Single(order);
        loop.Run(0.6f);
        sequence.Show();
        loop.Run(0.6f);

        Assert.Equal($"{hideOrder} A Slow B", string.Join(' ', order));
        Assert.Equal(["hiding", "hidden", "showing", "shown"], events);
    }

    [Fact]
    public void A_show_that_cuts_a_sequence_s_hide_leaves_no_hide_step_behind()
    {
        using var loop = new TestLoop();
        var (sequence, content, events) = Make(loop, "SequenceDisplayer: { displayers: [Slow, Quick] }");
        var quick = content.Transform.FindDescendant("Quick")!.SceneObject;

        sequence.Hide();
        loop.Step();
        sequence.Show();
        loop.Run(1);

        Assert.Equal(["hiding", "showing", "shown"], events);
        Assert.False(sequence.IsHidden);
        Assert.True(quick.Active);
        Assert.Equal(Vector3.One, quick.Transform.LocalScale);
    }

    private static (BaseDisplayer Displayer, SceneObject Content, List<string> Events) Make(
        TestLoop loop,
        string component
    )
    {
        var root = loop.Copy(
            $$"""
            components:
              Canvas: {}
              {{component}}
            children:
              - name: Content
                scale: [2, 3, 2]
                components: { UIRect: { position: [10, 20] }, FadeGroup: {} }
                children:
                  - { name: A, components: { SimpleDisplayer: { content: . } } }
                  - { name: B, components: { SimpleDisplayer: { content: . } } }
                  - { name: Slow, components: { ScaleDisplayer: { content: ., displayDuration: 0.5 } } }
                  - { name: Quick, components: { ScaleDisplayer: { content: ., displayDuration: 0.25 } } }
            """
        );
        var displayer = root.Get<BaseDisplayer>();
        displayer.Initialize();

        var events = new List<string>();
        displayer.OnShowStarted += () => events.Add("showing");
        displayer.OnShowCompleted += () => events.Add("shown");
        displayer.OnHideStarted += () => events.Add("hiding");
        displayer.OnHideCompleted += () => events.Add("hidden");
        return (displayer, root.Transform.Children[0].SceneObject, events);
    }
}
