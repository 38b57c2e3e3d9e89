namespace Engine.Navigation;

/// <summary>Finds short routes over the grid by A*, and pulls them straight.</summary>
internal sealed class RoutePlanner(Ground ground, RouteGrid grid)
{
    /// <summary>World units within which a start counts as being on the grid.</summary>
    public const float StartRange = 3;

    /// <summary>World units round a destination in which the nearest ground is sought.</summary>
    private const float DestinationRange = 12;

    /// <summary>Squares after which a search gives up, so that its cost is bounded however large the world.</summary>
    private const int MostSquares = 30_000;

    /// <summary>Overrating the way still to go spares most of the search; straightening hides the small detours.</summary>
    private const float Eagerness = 1.2f;

    private const float Diagonal = 1.4142135f;

    private readonly Ground _ground = ground;
    private readonly RouteGrid _grid = grid;
    private readonly PriorityQueue<GridSquare, float> _frontier = new(4096);
    private readonly List<Vector3> _trail = new(1024);
    private GridSquare _goal;
    private int _search;

    /// <summary>Finds the nearest point with room to stand, within a distance on the ground plan.</summary>
    public bool TrySnap(Vector3 point, float distance, out Vector3 snapped)
    {
        _grid.Refresh();
        if (_ground.IsOpen(point, out var height))
        {
            snapped = point with { Y = height };
            return true;
        }

        var isFound = _grid.TryFindOpen(point, distance, out var square);
        snapped = isFound ? _grid.GroundAt(square) : point;
        return isFound;
    }

    /// <summary>Where a route to a destination should end.</summary>
    public Vector3 GoalFor(Vector3 destination)
    {
        TrySnap(destination, DestinationRange, out var goal);
        return goal;
    }

    /// <summary>Replaces the corners with a route from start to end; there are none when the start is off the grid.</summary>
    /// <returns>Whether the route ends at the goal, rather than as near to it as can be.</returns>
    public bool Plan(Vector3 from, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (!TrySnap(from, StartRange, out var start) || !_grid.TryFindOpen(start, StartRange, out var first))
        {
            return false;
        }

        corners.Add(start);
        var isBesideGrid = _grid.TryFindOpen(goal, 2 * GridSquare.Size, out _goal) && _ground.IsOpen(goal, out _);
        if (isBesideGrid && _grid.IsClear(start, goal))
        {
            corners.Add(goal);
            return true;
        }

        var last = Search(first);
        var arrives = isBesideGrid && last == _goal;
        _trail.Clear();
        if (arrives)
        {
            _trail.Add(goal);
        }

        for (var square = last; square != first; square = _grid[square].CameFrom)
        {
            _trail.Add(_grid.GroundAt(square));
        }

        _trail.Add(_grid.GroundAt(first));
        Straighten(corners);
        return arrives;
    }

    /// <summary>Gives the goal's square, or else the nearest to it that can be reached.</summary>
    private GridSquare Search(GridSquare first)
    {
        _search++;
        _frontier.Clear();
        Reach(first, first, 0);
        var nearest = first;
        var settled = 0;
        while (nearest != _goal && settled < MostSquares && _frontier.TryDequeue(out var square, out _))
        {
            ref var cell = ref _grid[square];
            if (cell.IsSettled)
            {
                continue;
            }

            cell.IsSettled = true;
            settled++;
            if (square.Center.LevelDistanceTo(_goal.Center) < nearest.Center.LevelDistanceTo(_goal.Center))
            {
                nearest = square;
            }

            ReachNeighbours(square, cell.Height, cell.Cost);
        }

        return nearest;
    }

    private void ReachNeighbours(GridSquare square, float height, float cost)
    {
        var (x, z) = (1, 0);
        for (var side = 0; side < 4; side++, (x, z) = (-z, x))
        {
            var ahead = square.Offset(x, z);
            if (!_grid.CanStep(height, ahead))
            {
                continue;
            }

            Reach(ahead, square, cost + 1);

            // A diagonal step needs both squares beside it, or it would cut a corner.
            var across = ahead.Offset(-z, x);
            if (_grid.CanStep(height, square.Offset(-z, x)) && _grid.CanStep(height, across))
            {
                Reach(across, square, cost + Diagonal);
            }
        }
    }

    private void Reach(GridSquare square, GridSquare from, float cost)
    {
        ref var cell = ref _grid[square];
        if (cell.Search == _search && (cell.IsSettled || cell.Cost <= cost))
        {
            return;
        }

        (cell.Search, cell.IsSettled, cell.Cost, cell.CameFrom) = (_search, false, cost, from);
        var (x, z) = (Math.Abs(_goal.X - square.X), Math.Abs(_goal.Z - square.Z));
        _frontier.Enqueue(square, cost + Eagerness * (Math.Max(x, z) + (Diagonal - 1) * Math.Min(x, z)));
    }

    /// <summary>Adds those points of the trail, which runs backwards, at which the route has to turn.</summary>
    private void Straighten(List<Vector3> corners)
    {
        for (var i = _trail.Count - 1; i > 0; i--)
        {
            if (!_grid.IsClear(corners[^1], _trail[i - 1]))
            {
                corners.Add(_trail[i]);
            }
        }

        corners.Add(_trail[0]);
    }
}
