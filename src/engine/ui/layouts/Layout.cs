namespace Engine.UI;

/// <summary>Places the active rectangles directly below it, again whenever one comes, goes or changes size.</summary>
public abstract class Layout : Component
{
    private readonly List<UIRect> _items = [];
    private bool _isStale;

    /// <summary>Design units kept free at each side, across and up.</summary>
    [Serialized]
    public Vector2 Padding { get; private set; }

    /// <summary>Where the items gather when there is room to spare.</summary>
    [Serialized]
    public Anchor Alignment { get; private set; }

    /// <summary>Whether the layout's own rectangle grows and shrinks around its items.</summary>
    [Serialized]
    public bool FitsContent { get; private set; }

    internal void Invalidate()
    {
        if (!_isStale)
        {
            _isStale = true;
            Canvases.Current.Schedule(this);
        }
    }

    internal void Arrange()
    {
        if (IsAlive && IsLive && UIRect.Around(Transform) is { } rect)
        {
            FindItems();
            var size = Measure(_items);
            if (FitsContent)
            {
                rect.Size += size + 2 * Padding - rect.Area.Size;
            }

            var room = new Area(rect.Area.Min + Padding, rect.Area.Max - Padding);
            Place(_items, room.Align(size, Alignment.Share()));
        }

        _isStale = false;
    }

    /// <summary>The design units that the items take up together.</summary>
    protected abstract Vector2 Measure(List<UIRect> items);

    protected abstract void Place(List<UIRect> items, Area block);

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;

        // Settings are also written while a template is read, before there is anything to arrange.
        if (IsLive)
        {
            Invalidate();
        }
    }

    protected override void OnEnabled() => Invalidate();

    private void FindItems()
    {
        _items.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i].Find<UIRect>() is { IsLive: true, IgnoresLayout: false } item)
            {
                _items.Add(item);
            }
        }
    }
}
