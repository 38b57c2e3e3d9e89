/*
 * Measure sizes the whole grid from the item count, and Place then steps from its top left cell;
 * changing a setting on a live layout schedules it to be arranged again.
 */
namespace Engine.UI;

/// <summary>Fits items into equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>Design units.</summary>
    [Serialized]
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    /// <summary>Design units between cells.</summary>
    [Serialized]
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    [Serialized]
    public int CellsPerRow
    {
        get;
        // At least 1, since the row arithmetic divides by it.
        set => Change(ref field, Math.Max(1, value));
    } = 2;

    protected override Vector2 Measure(List<UIRect> items)
    {
        // Rounds up: 5 items at 2 per row give (5 + 2 - 1) / 2 = 3 rows.
        var rows = (items.Count + CellsPerRow - 1) / CellsPerRow;
        var cells = new Vector2(Math.Min(items.Count, CellsPerRow), rows);
        // No spacing follows the last cell; without items this would come to -Spacing, hence the
        // floor of zero.
        return Vector2.Max(Vector2.Zero, cells * (CellSize + Spacing) - Spacing);
    }

    protected override void Place(List<UIRect> items, Area block)
    {
        var first = block.Align(CellSize, Anchor.TopLeft.Share());
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, CellsPerRow);
            // Y points up, so later rows step down: item 3 at 2 per row is row 1, column 1.
            var offset = new Vector2(column, -row) * (CellSize + Spacing);
            items[i].Occupy(new Area(first.Min + offset, first.Max + offset));
        }
    }
}
