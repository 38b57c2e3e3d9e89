/*
 * Checks two interface helpers against real layouts built from text: one moves a panel's anchors
 * onto its corners, the other scrolls a view to a grid cell.
 */
using Core.Helpers;
using Engine.UI;
using Quarn.UUtils.Extensions;

namespace Game.Tests.Foundation;

/// <summary>The extension methods that move parts of the interface.</summary>
public sealed class InterfaceExtensionTests
{
    [Fact]
    public void Aligning_anchors_moves_them_to_the_corners_and_leaves_the_rectangle_where_it_is()
    {
        using var loop = new TestLoop();
        var canvas = loop.Copy(
            """
            components: { UIRect: {}, Canvas: {} }
            children: [{ name: Panel, components: { UIRect: { position: [50, -80], size: [300, 200], pivot: [0, 1] } } }]
            """
        );
        loop.Step();
        var panel = canvas.Transform.Children[0].GetRectTransform()!;
        var before = panel.ScreenArea;

        panel.AlignAnchors();

        // Size is measured relative to the anchors, so it drops to zero once they sit on the
        // corners. The screen corners are compared with a small tolerance because the anchor
        // fractions are rounded.
        Assert.Equal(Vector2.Zero, panel.Size);
        Assert.InRange(
            Vector2.Distance(before.Min, panel.ScreenArea.Min) + Vector2.Distance(before.Max, panel.ScreenArea.Max),
            0,
            0.01f
        );
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom. The results fit 1 - (index / 3) / (count / 3) in
    /// whole-number division: cell 4 of 6 gives 1 - 1/2, and cell 6 of 7 gives 1 - 2/2. Two cells
    /// make no full row, and the view must then stay at 1 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(6, 0, 1)]
    [InlineData(6, 4, 0.5)]
    [InlineData(7, 6, 0)]
    public void A_grid_scrolls_to_the_row_of_an_element(int count, int index, float expected)
    {
        using var loop = new TestLoop();
        var cells = string.Join(", ", Enumerable.Repeat("{ components: { UIRect: {} } }", count));
        var scroll = loop.Copy(
                $$"""
                components: { UIRect: { size: 100 }, ScrollView: { content: Grid } }
                children: [{ name: Grid, components: { UIRect: { size: 400 }, GridLayout: { cellsPerRow: 3 } }, children: [{{cells}}] }]
                """
            )
            .Get<ScrollView>();
        var grid = scroll.FindInChildren<GridLayout>()!;

        scroll.SetVerticalViewToGridLayoutElement(grid, grid.Transform.Children[index]);

        Assert.Equal(expected, scroll.VerticalPosition);
    }
}
