namespace Engine.Navigation;

/// <summary>Asks where agents can stand and walk, as the areas and obstacles are right now.</summary>
public static class Routes
{
    /// <summary>Finds the nearest point with room to stand within a distance on the ground plan, or gives the point back.</summary>
    public static bool TrySnap(Vector3 point, float maxDistance, out Vector3 snapped) =>
        Traffic.Current.Planner.TrySnap(point, maxDistance, out snapped);

    /// <summary>Replaces the corners with a route, both ends included; when false, they lead as near as they can.</summary>
    public static bool TryFind(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        var planner = Traffic.Current.Planner;
        var goal = planner.GoalFor(to);
        return planner.Plan(from, goal, corners) && goal.LevelOffsetTo(to).IsNearlyZero();
    }
}
