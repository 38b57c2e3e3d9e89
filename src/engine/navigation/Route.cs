namespace Engine.Navigation;

/// <summary>The way still ahead of one agent, mended where that will do and planned afresh only where it will not.</summary>
internal sealed class Route(RoutePlanner planner, RouteGrid grid)
{
    /// <summary>World units too few to be worth walking.</summary>
    public const float Hair = 1e-4f;

    /// <summary>World units that a goal may stray before the way to it is worth planning again.</summary>
    private const float LeastDrift = 0.5f;

    /// <summary>A far goal may stray by this share of the way left, since the first steps are the same.</summary>
    private const float DriftShare = 0.2f;

    /// <summary>Seconds between fresh tries at a goal that could not be reached.</summary>
    private const float RetrySeconds = 0.5f;

    private readonly RoutePlanner _planner = planner;
    private readonly RouteGrid _grid = grid;
    private readonly List<Vector3> _corners = new(32);
    private Vector3 _goal;
    private Vector3 _plannedGoal;
    private bool _arrives;
    private int _gridVersion;
    private double _plannedAt;

    public Vector3? Destination { get; private set; }

    public bool IsFinished => _corners.Count == 0;

    public void Clear()
    {
        Destination = null;
        _corners.Clear();
    }

    public float LengthFrom(Vector3 position)
    {
        var length = 0f;
        foreach (var corner in _corners)
        {
            length += position.LevelDistanceTo(corner);
            position = corner;
        }

        return length;
    }

    public void Aim(Vector3 position, Vector3 destination)
    {
        if (destination == Destination)
        {
            return;
        }

        var isFirst = Destination is null;
        Destination = destination;
        _goal = _planner.GoalFor(destination);
        if (isFirst || !TryMend(position))
        {
            Plan(position);
        }
    }

    /// <summary>Plans again if the ground has changed so as to block the way, or perhaps to open one.</summary>
    public void Review(Vector3 position)
    {
        if (Destination is not { } destination || _gridVersion == _grid.Version)
        {
            return;
        }

        var isBlocked = !IsClearFrom(position);
        if (!isBlocked && !_arrives && Clock.Time - _plannedAt < RetrySeconds)
        {
            return;
        }

        var goal = _planner.GoalFor(destination);
        _gridVersion = _grid.Version;
        if (isBlocked || !_arrives || goal != _goal)
        {
            _goal = goal;
            Plan(position);
        }
    }

    /// <summary>Gives the place a distance further along, and leaves the corners passed behind.</summary>
    public Vector3 Advance(Vector3 position, float distance)
    {
        while (!IsFinished)
        {
            var leg = position.LevelDistanceTo(_corners[0]);
            if (leg > distance + Hair)
            {
                return Vector3.Lerp(position, _corners[0], distance / leg);
            }

            distance -= leg;
            position = _corners[0];
            _corners.RemoveAt(0);
        }

        return position;
    }

    /// <summary>Whether the route can be taken up from a place a little to one side of it.</summary>
    public bool CanRejoinFrom(Vector3 place) =>
        !IsFinished && _grid[GridSquare.At(place)].IsOpen && _grid.IsClear(place, _corners[0]);

    private bool TryMend(Vector3 position)
    {
        var drift = _goal.LevelDistanceTo(_plannedGoal);
        if (drift > MathF.Max(LeastDrift, DriftShare * LengthFrom(position)))
        {
            return false;
        }

        if (!_arrives)
        {
            // A goal that has strayed onto the agent's own side of whatever was in the way is worth a new try.
            return !_grid.IsClear(IsFinished ? position : _corners[^1], _goal);
        }

        if (IsFinished || !_grid[GridSquare.At(_goal)].IsOpen)
        {
            return false;
        }

        if (_grid.IsClear(_corners.Count > 1 ? _corners[^2] : position, _goal))
        {
            _corners[^1] = _goal;
            return true;
        }

        if (_grid.IsClear(_corners[^1], _goal))
        {
            _corners.Add(_goal);
            return true;
        }

        return false;
    }

    private bool IsClearFrom(Vector3 position)
    {
        foreach (var corner in _corners)
        {
            if (!_grid.IsClear(position, corner))
            {
                return false;
            }

            position = corner;
        }

        return true;
    }

    private void Plan(Vector3 position)
    {
        _arrives = _planner.Plan(position, _goal, _corners);
        _plannedGoal = _goal;
        _plannedAt = Clock.Time;
        _gridVersion = _grid.Version;

        // An agent brushing past an obstacle stands a little off the grid, and should not step back onto it first.
        if (_corners.Count > 1 && _grid.IsClear(position, _corners[1]))
        {
            _corners.RemoveAt(0);
        }
    }
}
