using Engine.Navigation;

namespace Autopilot.Playing;

/// <summary>Says which way to push the joystick to get to a place, round whatever is in the way.</summary>
internal sealed class Wayfinder
{
    private const float ArrivalDistance = 0.4f;
    private const float CornerDistance = 0.25f;

    /// <summary>The distance from a corner within which the pace slackens, so as not to overshoot it.</summary>
    private const float BrakingDistance = 0.8f;

    /// <summary>How far short of its place a route may end and still count as leading there.</summary>
    private const float LongestShortfall = 3f;

    private const float SecondsPerRoute = 0.5f;

    /// <summary>The distance from the train's door to its aisle, and to the middle of the platform.</summary>
    private const float DoorApproach = 2f;

    /// <summary>How far down the aisle to aim, so as to be in its middle at the door between the carriages.</summary>
    private const float AisleLookAhead = 1.5f;

    /// <summary>The distance kept from a shunned spot.</summary>
    private const float Berth = 1.85f;

    /// <summary>The joystick's deflection near a shunned spot.</summary>
    private const float CautiousPace = 0.5f;

    private readonly List<Vector3> _corners = [];
    private readonly Sidestep _sidestep = new();
    private Vector3 _place;
    private double _routedAt = double.MinValue;

    /// <returns>Null on arrival, which may be just short of a place that is taken.</returns>
    public Vector3? Towards(Level level, Vector3 place, Vector3? shunned)
    {
        if (AlongRoute(level, place) is not { } heading)
        {
            return null;
        }

        heading = _sidestep.Adjust(level, heading);
        return shunned is { } spot ? Skirt(heading, Offset(level.Position, spot)) : heading;
    }

    private Vector3 Skirt(Vector3 heading, Vector3 toSpot)
    {
        if (toSpot.Length() > 2 * Berth || Vector3.Dot(heading, toSpot) < 0)
        {
            return heading;
        }

        var way = toSpot.Length() > Berth ? heading : Vector3.Cross(Vectors.Up, toSpot) * _sidestep.Side;
        return way.Normalized() * CautiousPace;
    }

    private Vector3? AlongRoute(Level level, Vector3 place)
    {
        if (level.IsAboard)
        {
            _routedAt = double.MinValue;
            return Heading(level.Position, WayThroughTrain(level, place));
        }

        if (Vector3.Distance(place, _place) > ArrivalDistance || Math.Abs(Clock.Time - _routedAt) > SecondsPerRoute)
        {
            Routes.TryFind(level.Position, place, _corners);
            (_place, _routedAt) = (place, Clock.Time);
        }

        while (_corners.Count > 1 && Offset(level.Position, _corners[0]).Length() < CornerDistance)
        {
            _corners.RemoveAt(0);
        }

        // A player fits into nooks from which no route leads, and has to feel the way out.
        if (_corners.Count == 0 || Offset(_corners[^1], place).Length() > LongestShortfall)
        {
            return Heading(level.Position, _corners.Count > 1 ? _corners[0] : place);
        }

        return Offset(level.Position, _corners[^1]).Length() < ArrivalDistance
            ? null
            : Heading(level.Position, _corners[0]);
    }

    // No route leads through the train: it is walked along its aisle, and left square on through its door.
    private static Vector3 WayThroughTrain(Level level, Vector3 place)
    {
        var door = level.Door;
        if (Vector3.Dot(place - door.Position, door.Forward) < 0)
        {
            return place;
        }

        var along = Vector3.Dot(level.Position - door.Position, door.Right);
        return MathF.Abs(along) < ArrivalDistance
            ? door.Position + door.Forward * DoorApproach
            : door.Position - door.Forward * DoorApproach + door.Right * Scalar.MoveTowards(along, 0, AisleLookAhead);
    }

    private static Vector3 Heading(Vector3 from, Vector3 to)
    {
        var offset = Offset(from, to);
        return offset.Normalized() * MathF.Min(offset.Length() / BrakingDistance, 1);
    }

    private static Vector3 Offset(Vector3 from, Vector3 to) => (to - from) with { Y = 0 };
}
