namespace Engine.Loop;

/// <summary>Awaitable waits on game time. One whose owner (by default the active scene) ends first never completes.</summary>
public static class Wait
{
    public static Task NextFrame(ILifetime? owner = null) => Seconds(0, owner);

    public static Task Seconds(float seconds, ILifetime? owner = null) => Begin(seconds, static () => true, owner);

    /// <summary>Tests the condition once a frame, from the next one on.</summary>
    public static Task Until(Func<bool> condition, ILifetime? owner = null) => Begin(0, condition, owner);

    /// <summary>Lets a task run on without a waiter; its failure goes to the log.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Guarded.Report(exception);
        }
    }

    private static Task Begin(float delay, Func<bool> condition, ILifetime? owner)
    {
        var completion = new TaskCompletionSource();
        WaitPass.Begin(owner ?? Scene.Active, delay, () => condition() && completion.TrySetResult());
        return completion.Task;
    }
}
