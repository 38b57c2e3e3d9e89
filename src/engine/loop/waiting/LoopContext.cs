using System.Collections.Concurrent;

namespace Engine.Loop;

/// <summary>Keeps the continuations of awaited tasks on the loop's thread.</summary>
/// <remarks>A task completed on the loop resumes its waiters within the call; only the rest are posted here.</remarks>
internal sealed class LoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public void RunPosted()
    {
        while (_posted.TryDequeue(out var work))
        {
            Guarded.Run(work, static posted => posted.Callback(posted.State));
        }
    }
}
