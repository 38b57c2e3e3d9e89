namespace Engine.UI;

/// <summary>Lines items up along one axis, each keeping its own size.</summary>
public abstract class LineLayout : Layout
{
    /// <summary>Design units between neighbours.</summary>
    [Serialized]
    public float Spacing { get; private set; }

    /// <summary>One step from an item towards the next.</summary>
    protected abstract Vector2 Direction { get; }

    private Vector2 Along => Vector2.Abs(Direction);

    private Vector2 Across => Vector2.One - Along;

    protected override Vector2 Measure(List<UIRect> items)
    {
        var size = Along * Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            size = Vector2.Max(size + item.Area.Size * Along, item.Area.Size * Across);
        }

        return size;
    }

    protected override void Place(List<UIRect> items, Area block)
    {
        var start = (Along - Direction) / 2 + Alignment.Share() * Across;
        var offset = Vector2.Zero;
        foreach (var item in items)
        {
            var size = item.Area.Size;
            var place = block.Align(size, start);
            item.Occupy(new Area(place.Min + offset, place.Max + offset));
            offset += Direction * (size + new Vector2(Spacing));
        }
    }
}
