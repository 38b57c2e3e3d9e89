namespace Engine.Navigation;

/// <summary>Measures the world as seen from above, which is how routes are measured.</summary>
internal static class GroundPlan
{
    public static Vector3 LevelOffsetTo(this Vector3 from, Vector3 to) => (to - from) with { Y = 0 };

    public static float LevelDistanceTo(this Vector3 from, Vector3 to) => from.LevelOffsetTo(to).Length();
}
