/*
 * Puts one routine behind another: Start runs a wrapper that waits for the previous item's handle
 * if that is running, then steps this item's own routine itself.
 */
namespace Core.Helpers;

/// <summary>A routine that, once started, holds back until another has ended.</summary>
public sealed class RoutineChainItem(RoutineItem item, RoutineItem previous) : RoutineItem(item)
{
    private readonly RoutineItem _previous = previous;

    public override void Start() => Handle = _owner.StartRoutine(RunAfterPrevious());

    private IEnumerator<Pause> RunAfterPrevious()
    {
        // The handle is read when the wrapper first runs, so a previous item that has ended, or
        // was not started by then, causes no wait.
        if (_previous.Handle is { IsRunning: true } running)
        {
            yield return Pause.Until(running);
        }

        while (_routine.MoveNext())
        {
            yield return _routine.Current;
        }
    }
}
