using Engine.Physics;

namespace Engine.Navigation;

/// <summary>The ground and the agents of one main loop; it walks every agent once a frame.</summary>
internal sealed class Traffic : FramePass
{
    /// <summary>World units between two agents' middles within which they make room for each other.</summary>
    private const float PersonalSpace = 3 * Ground.Clearance;

    private readonly List<RouteAgent> _neighbours = new(16);

    public Traffic()
    {
        Grid = new RouteGrid(Ground);
        Planner = new RoutePlanner(Ground, Grid);
    }

    public static Traffic Current => MainLoop.Current.Service<Traffic>();

    public override FramePhase Phase => FramePhase.Navigation;

    public Ground Ground { get; } = new();

    public RouteGrid Grid { get; }

    public RoutePlanner Planner { get; }

    public List<RouteAgent> Agents { get; } = [];

    public VolumeIndex Crowd { get; } = new();

    public override void Run()
    {
        Grid.Refresh();
        Crowd.Refresh();
        foreach (var agent in Agents)
        {
            agent.Walk(Clock.Delta);
        }
    }

    /// <summary>Which way the others press an agent at a place, and how hard, from 0 to 1.</summary>
    public Vector3 CrowdingAt(RouteAgent agent, Vector3 place, Vector3 heading)
    {
        var right = Vector3.Cross(Vectors.Up, heading).Normalized();
        var push = Vector3.Zero;
        Crowd.Collect(RoundedBox.Sphere(place, PersonalSpace).Bounds, _neighbours);
        foreach (var other in _neighbours)
        {
            var away = other.Shape.Center.LevelOffsetTo(place);
            if (other != agent && away.Length() < PersonalSpace)
            {
                // Leaning to one side lets two agents on the very same line pass each other.
                var side = Vector3.Dot(away, right) < 0 ? -right : right;
                push += (away.Normalized() + side) * (1 - away.Length() / PersonalSpace);
            }
        }

        // Left in the list, an agent would keep its whole scene alive after the next had been loaded.
        _neighbours.Clear();
        return push.LengthSquared() > 1 ? push.Normalized() : push;
    }
}
