using Engine.Physics;

namespace Engine.Navigation;

/// <summary>Walks its object to a destination, round obstacles, or as near as it can get; it never turns the object.</summary>
public sealed class RouteAgent : Volume
{
    /// <summary>The share of its stride by which an agent may give way to others; below 1, so it always gets there.</summary>
    private const float GivingWay = 0.6f;

    /// <summary>Gentler pushes are ignored, so that a crowd comes to rest.</summary>
    private const float LeastPush = 0.1f;

    /// <summary>World units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>World units short of the route's end at which the agent halts.</summary>
    public float StoppingDistance;

    private readonly Traffic _traffic = Traffic.Current;
    private readonly Route _route;
    private Vector3 _lastPosition;

    public RouteAgent() => _route = new Route(_traffic.Planner, _traffic.Grid);

    /// <summary>Cheap to set every frame. A disabled agent ignores it, and forgets the one it had.</summary>
    public Vector3 Destination
    {
        get => _route.Destination ?? Transform.Position;
        set
        {
            if (IsLive)
            {
                NoticeTeleport();
                _route.Aim(Transform.Position, value);
            }
        }
    }

    /// <summary>How the last frame moved the agent along its route, in world units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>World units left along the route, measured on the ground plan.</summary>
    public float RemainingDistance
    {
        get
        {
            NoticeTeleport();
            return _route.LengthFrom(Transform.Position);
        }
    }

    /// <summary>Whether the agent is enabled and near enough to open ground to set off.</summary>
    public bool IsOnGrid
    {
        get
        {
            _traffic.Grid.Refresh();
            return IsLive && _traffic.Grid.TryFindOpen(Transform.Position, RoutePlanner.StartRange, out _);
        }
    }

    internal void Walk(float seconds)
    {
        Velocity = Vector3.Zero;
        if (_route.Destination is null || seconds <= 0)
        {
            return;
        }

        NoticeTeleport();
        var position = Transform.Position;
        _route.Review(position);
        if (_route.IsFinished)
        {
            return;
        }

        // Halted at its stopping distance an agent still gives way, so that chasers fan out round their quarry.
        var stride = Speed * seconds;
        var advance = MathF.Min(stride, WayLeftFrom(position));
        var next = advance < Route.Hair ? position : OnGround(_route.Advance(position, advance));
        Velocity = (next - position) / seconds;
        Transform.Position = GiveWay(next, stride);
        _lastPosition = Transform.Position;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _traffic.Agents.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _traffic.Agents.Remove(this);
        _route.Clear();
        Velocity = Vector3.Zero;
    }

    private protected override VolumeIndex FindIndex() => _traffic.Crowd;

    private protected override (Vector3 HalfSize, float Radius) SizeAt(Vector3 scale) =>
        (Vector3.Zero, Ground.Clearance);

    /// <summary>Put down somewhere else, an agent on its way carries on from there, and one that had arrived stays.</summary>
    private void NoticeTeleport()
    {
        var position = Transform.Position;
        if (position == _lastPosition)
        {
            return;
        }

        var unfinished = WayLeftFrom(_lastPosition) < Route.Hair ? null : _route.Destination;
        _lastPosition = position;
        _route.Clear();
        if (unfinished is { } destination)
        {
            _route.Aim(position, destination);
        }
    }

    private float WayLeftFrom(Vector3 place) => _route.LengthFrom(place) - StoppingDistance;

    private Vector3 OnGround(Vector3 place) =>
        _traffic.Ground.TryGetHeight(place, out var height) ? place with { Y = height } : place;

    private Vector3 GiveWay(Vector3 place, float stride)
    {
        var push = _traffic.CrowdingAt(this, place, Velocity);
        if (push.Length() < LeastPush || _route.LengthFrom(place) < stride)
        {
            return place;
        }

        var aside = OnGround(place + push * (GivingWay * stride));
        return _route.CanRejoinFrom(aside) ? aside : place;
    }
}
