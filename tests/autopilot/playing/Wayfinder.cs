using Engine.Navigation;

namespace Autopilot.Playing;

/// <summary>Says which way to push the joystick to get to a place, round whatever is in the way.</summary>
internal sealed class Wayfinder
{
    private const float ArrivalDistance = 0.4f;
    private const float CornerDistance = 0.25f;

    /// <summary>The distance from a corner within which the pace slackens, so as not to overshoot it.</summary>
    private const float BrakingDistance = 0.8f;

    private const float SecondsPerRoute = 0.5f;

    /// <summary>The distance from the train's door to its aisle, and to the middle of the platform.</summary>
    private const float DoorApproach = 2f;

    private readonly List<Vector3> _corners = [];
    private Vector3 _place;
    private double _routedAt = double.MinValue;

    /// <returns>Null on arrival, or where the way ends short of the place.</returns>
    public Vector3? Towards(Level level, Vector3 place)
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

        return _corners.Count == 0 || Offset(level.Position, _corners[^1]).Length() < ArrivalDistance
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

        var isFacingDoor = MathF.Abs(Vector3.Dot(level.Position - door.Position, door.Right)) < ArrivalDistance;
        return door.Position + door.Forward * (isFacingDoor ? DoorApproach : -DoorApproach);
    }

    private static Vector3 Heading(Vector3 from, Vector3 to)
    {
        var offset = Offset(from, to);
        return offset.Normalized() * MathF.Min(offset.Length() / BrakingDistance, 1);
    }

    private static Vector3 Offset(Vector3 from, Vector3 to) => (to - from) with { Y = 0 };
}
