namespace Engine.Navigation;

/// <summary>The ground cut into squares: kept only where there are areas, and surveyed only where a route looks.</summary>
internal sealed class RouteGrid
{
    /// <summary>World units of height that an agent takes between neighbouring squares.</summary>
    private const float TallestStep = 0.5f;

    private const int PatchShift = 4;
    private const int PatchSide = 1 << PatchShift;
    private const float PatchSize = PatchSide * GridSquare.Size;

    private readonly Dictionary<GridSquare, GridCell[]> _patches = [];
    private readonly Ground _ground;
    private (GridSquare Corner, GridCell[]? Cells) _lastPatch;
    private GridCell _nowhere = new() { IsSurveyed = true };

    public RouteGrid(Ground ground)
    {
        _ground = ground;
        ground.Areas.Changed += bounds => Forget(bounds, mayGrow: true);
        ground.Obstacles.Changed += bounds => Forget(bounds, mayGrow: false);
    }

    /// <summary>Counts the changes to the ground, so that a route can tell when it may be out of date.</summary>
    public int Version { get; private set; }

    public ref GridCell this[GridSquare square]
    {
        get
        {
            if (PatchAt(CornerOf(square)) is not { } patch)
            {
                return ref _nowhere;
            }

            ref var cell = ref patch[IndexOf(square)];
            if (!cell.IsSurveyed)
            {
                cell.IsOpen = _ground.IsOpen(square.Center, out cell.Height);
                cell.IsSurveyed = true;
            }

            return ref cell;
        }
    }

    /// <summary>Catches up with the areas and obstacles; call it before asking anything else.</summary>
    public void Refresh()
    {
        _ground.Areas.Refresh();
        _ground.Obstacles.Refresh();
    }

    public Vector3 GroundAt(GridSquare square) => square.Center with { Y = this[square].Height };

    public bool CanStep(float fromHeight, GridSquare to)
    {
        ref var cell = ref this[to];
        return cell.IsOpen && MathF.Abs(cell.Height - fromHeight) <= TallestStep;
    }

    /// <summary>Finds the open square nearest to a place on the ground plan, if there is one within a distance.</summary>
    public bool TryFindOpen(Vector3 place, float distance, out GridSquare nearest)
    {
        nearest = GridSquare.At(place);
        if (this[nearest].IsOpen)
        {
            return true;
        }

        // Patches are taken ring by ring, until a whole ring is further away than the best square so far.
        var home = CornerOf(nearest);
        for (var ring = 0; (ring - 1) * PatchSize <= distance; ring++)
        {
            for (var z = -ring; z <= ring; z++)
            {
                for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
                {
                    SearchPatch(home.Offset(x * PatchSide, z * PatchSide), place, ref distance, ref nearest);
                }
            }
        }

        return this[nearest].IsOpen;
    }

    /// <summary>Whether an agent can walk straight between two points on the ground.</summary>
    /// <remarks>The squares at the ends may be closed, since a point can have room where its square's middle has none.</remarks>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        var square = GridSquare.At(from);
        var last = GridSquare.At(to);
        var span = Vector3.Abs(to - from);
        var (stepX, stepZ) = (Math.Sign(last.X - square.X), Math.Sign(last.Z - square.Z));
        var height = from.Y;
        while (square != last)
        {
            var border = Vector3.Abs(square.Center + new Vector3(stepX, 0, stepZ) * (GridSquare.Size / 2) - from);
            var crossesX = square.Z == last.Z || (square.X != last.X && border.X * span.Z < border.Z * span.X);
            square = crossesX ? square.Offset(stepX, 0) : square.Offset(0, stepZ);
            if (square != last)
            {
                if (!CanStep(height, square))
                {
                    return false;
                }

                height = this[square].Height;
            }
        }

        return MathF.Abs(to.Y - height) <= TallestStep;
    }

    private static GridSquare CornerOf(GridSquare square) => new(square.X & -PatchSide, square.Z & -PatchSide);

    private static int IndexOf(GridSquare square) =>
        ((square.Z & (PatchSide - 1)) << PatchShift) + (square.X & (PatchSide - 1));

    private GridCell[]? PatchAt(GridSquare corner)
    {
        if (_lastPatch.Cells is null || _lastPatch.Corner != corner)
        {
            _lastPatch = (corner, _patches.GetValueOrDefault(corner));
        }

        return _lastPatch.Cells;
    }

    private void SearchPatch(GridSquare corner, Vector3 place, ref float distance, ref GridSquare nearest)
    {
        if (PatchAt(corner) is null)
        {
            return;
        }

        var first = GridSquare.At(place - new Vector3(distance));
        var last = GridSquare.At(place + new Vector3(distance));
        for (var z = Math.Max(first.Z, corner.Z); z <= Math.Min(last.Z, corner.Z + PatchSide - 1); z++)
        {
            for (var x = Math.Max(first.X, corner.X); x <= Math.Min(last.X, corner.X + PatchSide - 1); x++)
            {
                var square = new GridSquare(x, z);
                var apart = square.Center.LevelDistanceTo(place);
                if (apart < distance && this[square].IsOpen)
                {
                    (nearest, distance) = (square, apart);
                }
            }
        }
    }

    private void Forget(Bounds bounds, bool mayGrow)
    {
        var first = GridSquare.At(bounds.Min - new Vector3(Ground.Clearance));
        var last = GridSquare.At(bounds.Max + new Vector3(Ground.Clearance));
        for (var z = first.Z; z <= last.Z; z++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                var square = new GridSquare(x, z);
                var patch = PatchAt(CornerOf(square));
                if (patch is null && mayGrow)
                {
                    patch = _patches[CornerOf(square)] = new GridCell[PatchSide * PatchSide];
                }

                if (patch is not null)
                {
                    patch[IndexOf(square)].IsSurveyed = false;
                    Version++;
                }
            }
        }
    }
}
