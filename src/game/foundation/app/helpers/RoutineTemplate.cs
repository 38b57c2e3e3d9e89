namespace Core.Helpers;

/// <summary>Ready-made routines.</summary>
public static class RoutineTemplate
{
    /// <summary>Runs the action after some seconds of game time, and never within this call.</summary>
    public static RoutineItem WaitAndDo(this Component owner, float time, Action action) =>
        new(owner, WaitThenInvoke(time, action), start: true);

    private static IEnumerator<Pause> WaitThenInvoke(float time, Action action)
    {
        yield return Pause.Seconds(time);
        action();
    }
}
