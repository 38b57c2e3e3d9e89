namespace Engine.Physics;

/// <summary>Finds volumes by where they are on the ground plan, at a cost that does not grow with the world.</summary>
internal sealed class VolumeIndex
{
    private const float CellSize = 4;

    /// <summary>Cells along each side; the grid wraps round, so far-apart places share a cell.</summary>
    private const int Side = 64;

    // Each cell is a chain of links in one pool, so moving about allocates nothing. Link 0 ends a chain.
    private readonly int[] _firstLinks = new int[Side * Side];
    private readonly List<Volume> _stale = new(64);
    private (Volume? Volume, int Next)[] _links = new (Volume?, int)[1024];
    private int _linksUsed = 1;
    private int _spareLink;
    private long _search;

    /// <summary>Raised with the room that a volume has left or taken.</summary>
    public event Action<Bounds>? Changed;

    public void MarkStale(Volume volume)
    {
        if (!volume.Listing.IsStale)
        {
            volume.Listing.IsStale = true;
            _stale.Add(volume);
        }
    }

    /// <summary>Catches up with every volume that was moved, resized, enabled or disabled.</summary>
    public void Refresh()
    {
        foreach (var volume in _stale)
        {
            volume.Listing.IsStale = false;
            Relist(volume);
        }

        _stale.Clear();
    }

    /// <summary>Replaces the results with the volumes whose bounds meet the given ones.</summary>
    public void Collect<T>(Bounds bounds, List<T> results)
        where T : Volume
    {
        Refresh();
        results.Clear();
        _search++;
        var cells = Cells.Under(bounds);
        for (var i = 0; i < cells.Count; i++)
        {
            for (var link = _firstLinks[cells[i]]; link != 0; link = _links[link].Next)
            {
                var volume = _links[link].Volume!;
                if (volume.Listing.LastSearch != _search && bounds.Meets(volume.Bounds))
                {
                    volume.Listing.LastSearch = _search;
                    results.Add((T)volume);
                }
            }
        }
    }

    private void Relist(Volume volume)
    {
        var (oldCells, oldShape, oldBounds) = (volume.Listing.Cells, volume.Shape, volume.Bounds);
        var cells = volume.Measure() ? Cells.Under(volume.Bounds) : default;
        if (cells != oldCells)
        {
            volume.Listing.Cells = cells;
            Unlink(volume, oldCells);
            Link(volume, cells);
        }
        else if (volume.Shape == oldShape)
        {
            return;
        }

        if (oldCells.Count > 0)
        {
            Changed?.Invoke(oldBounds);
        }

        if (cells.Count > 0)
        {
            Changed?.Invoke(volume.Bounds);
        }
    }

    private void Link(Volume volume, Cells cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var link = TakeLink();
            _links[link] = (volume, _firstLinks[cells[i]]);
            _firstLinks[cells[i]] = link;
        }
    }

    private void Unlink(Volume volume, Cells cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            ref var pointer = ref _firstLinks[cells[i]];
            while (_links[pointer].Volume != volume)
            {
                pointer = ref _links[pointer].Next;
            }

            var link = pointer;
            pointer = _links[link].Next;
            _links[link] = (null, _spareLink);
            _spareLink = link;
        }
    }

    private int TakeLink()
    {
        if (_spareLink != 0)
        {
            var link = _spareLink;
            _spareLink = _links[link].Next;
            return link;
        }

        if (_linksUsed == _links.Length)
        {
            Array.Resize(ref _links, _linksUsed * 2);
        }

        return _linksUsed++;
    }

    /// <summary>What the index remembers of one volume.</summary>
    internal struct Listing
    {
        public Cells Cells;
        public bool IsStale;
        public long LastSearch;

        public readonly bool IsPresent => Cells.Count > 0;
    }

    /// <summary>A block of the grid's cells.</summary>
    internal readonly record struct Cells(int X, int Z, int Width, int Depth)
    {
        public int Count => Width * Depth;

        public int this[int i] => ((Z + i / Width) & (Side - 1)) * Side + ((X + i % Width) & (Side - 1));

        public static Cells Under(Bounds bounds)
        {
            var first = Floor(bounds.Min);
            var count = Vector2.Clamp(Floor(bounds.Max) - first + Vector2.One, Vector2.Zero, new Vector2(Side));
            return new Cells((int)first.X, (int)first.Y, (int)count.X, (int)count.Y);
        }

        private static Vector2 Floor(Vector3 point) =>
            new(MathF.Floor(point.X / CellSize), MathF.Floor(point.Z / CellSize));
    }
}
