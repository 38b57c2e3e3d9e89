/*
 * Reads the current thread's allocation counter before and after the work, so what other threads
 * allocate goes unnoticed.
 */
namespace Engine.Tests.Support;

/// <summary>Holds per-frame code to allocating nothing.</summary>
public static class Garbage
{
    public static void AssertNoneFrom(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
