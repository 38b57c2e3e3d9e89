/*
 * Lays out items of 100 x 40 and checks their centres, measured from the middle of the parent with
 * y upwards, and the sizes of parents that fit their content.
 */
using Engine.UI;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The frame reaches 200 from its middle. The row's first item is at x = -200 + 5 + 50 and y =
    /// 200 - 5 - 20, the second 110 further right. The grid's three rows take 3 x 60 + 2 x 20 = 220
    /// from the bottom, so their top is at 20 and the first centre at -10.
    /// </summary>
    [Theory]
    [InlineData("RowLayout: { spacing: 10, alignment: TopLeft, padding: 5 }", -145, 175, -35, 175)]
    [InlineData("ColumnLayout: { spacing: 10 }", 0, 50, 0, 0)]
    [InlineData("GridLayout: { cellSize: 60, spacing: 20, cellsPerRow: 1, alignment: Bottom }", 0, -10, 0, -90)]
    public void Items_are_placed_in_order(string layout, float firstX, float firstY, float secondX, float secondY)
    {
        using var loop = new TestLoop();
        var list = loop.Copy(
            $$"""
            components: { UIRect: { size: 400 }, {{layout}} }
            children: [{ components: { UIRect: { size: [100, 40] } }, copies: [{ name: A }, { name: B }, { name: C }] }]
            """
        );

        loop.Step();

        AssertNear(new Vector2(firstX, firstY), list.At<Transform>("A").LocalPosition.AsVector2());
        AssertNear(new Vector2(secondX, secondY), list.At<Transform>("B").LocalPosition.AsVector2());
    }

    [Fact]
    public void Nested_layouts_fit_their_content_within_the_frame_in_which_it_changes()
    {
        using var loop = new TestLoop();
        var bubble = loop.Copy(
            """
            components: { Canvas: { space: World }, RowLayout: { padding: 10, fitsContent: true } }
            children: [{ name: Rows, components: { UIRect: {}, ColumnLayout: { spacing: 5, fitsContent: true } } }]
            """
        );
        var rows = Enumerable
            .Range(0, 3)
            .Select(_ => loop.Copy("components: { UIRect: { size: [100, 40] } }"))
            .ToList();
        loop.Step();

        rows.ForEach(row => row.Transform.SetParent(bubble.At<Transform>("Rows"), keepWorldPose: false));
        loop.Step();
        // The inner column is 3 x 40 + 2 x 5 = 130 high, and the padding adds 20 each way. A
        // single step must settle both, so the inner size has to be known before the outer one.
        Assert.Equal(new Vector2(120, 150), bubble.Get<UIRect>().Size);

        rows[0].Active = false;
        rows[1].Get<UIRect>().Size = new Vector2(200, 40);
        loop.Step();
        // The inactive row takes no room and no spacing: 2 x 40 + 5 + 20 = 105.
        Assert.Equal(new Vector2(220, 105), bubble.Get<UIRect>().Size);
    }
}
