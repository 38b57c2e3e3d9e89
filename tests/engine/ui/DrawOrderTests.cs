/*
 * Builds a small tree of canvases, lets DrawOrder collect what is to be shown, and compares the
 * names in order. The same tree then serves to show that a frame with its collecting allocates
 * nothing.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawOrderTests
{
    /// <summary>
    /// Off is inactive and Faded has no opacity, so neither may turn up in the order. Cover is
    /// nested in Hud but has an order of its own, which puts it last.
    /// </summary>
    private const string Canvases = """
        children:
          - name: Hud
            components: { Canvas: {}, Image: {}, FadeGroup: { alpha: 0.5 } }
            children:
              - { name: Cover, components: { Canvas: { order: 5 }, Image: {} } }
              - { name: Counter, components: { Canvas: {}, Label: {} } }
              - { name: Off, active: false, components: { Image: {} } }
              - { name: Faded, components: { FadeGroup: { alpha: 0 }, Image: {} } }
          - { name: Under, components: { Canvas: { order: -1 }, Image: {} } }
          - { name: Near, components: { Canvas: { space: World, facesCamera: true }, Image: {} } }
          - { name: Far, position: [0, 0, 5], components: { Canvas: { space: World }, Image: {} } }
        """;

    [Fact]
    public void The_world_comes_first_from_far_to_near_and_then_the_overlays_by_order()
    {
        using var loop = new TestLoop();
        loop.AddCamera();
        var root = loop.Copy(Canvases);
        var order = new DrawOrder();

        // The camera stands at z = -10, so Far is 15 away and is drawn before Near at 10.
        Assert.Equal(
            ["Far", "Near", "Under", "Hud", "Counter", "Cover"],
            order.Collect().Select(shown => shown.Component.Name)
        );
        // The last entry is Cover, which takes on the fade of Hud although it has its own canvas.
        Assert.Equal(0.5f, order.Collect()[^1].Tint.W);

        // Disabling a canvas also removes the canvases nested in it.
        root.At<Canvas>("Hud").Enabled = false;
        Assert.Equal(["Far", "Near", "Under"], order.Collect().Select(shown => shown.Component.Name));
    }

    [Fact]
    public void A_frame_of_interface_allocates_nothing()
    {
        using var loop = new TestLoop();
        loop.AddCamera();
        loop.Copy(Canvases);
        var order = new DrawOrder();
        // Goes through stepping and collecting once beforehand, so that one-time allocations are
        // not counted.
        loop.Step(2);
        order.Collect();

        Garbage.AssertNoneFrom(() =>
        {
            loop.Step();
            order.Collect();
        });
    }
}
