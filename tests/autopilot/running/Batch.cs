using System.Collections.Concurrent;

namespace Autopilot.Running;

/// <summary>Plays many games side by side, each from start to end on one thread.</summary>
public static class Batch
{
    /// <returns>The outcomes in the order of the jobs.</returns>
    public static TOutcome[] Play<TJob, TOutcome>(IReadOnlyList<TJob> jobs, Func<TJob, TOutcome> play, int threads)
    {
        var outcomes = new TOutcome[jobs.Count];

        // One job at a time, since games differ greatly in length.
        var indices = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(
            indices,
            new ParallelOptions { MaxDegreeOfParallelism = threads },
            index => outcomes[index] = play(jobs[index])
        );
        return outcomes;
    }

    internal static int Threads(Arguments args) =>
        Math.Max((int)(args.Number("threads") ?? Environment.ProcessorCount), 1);
}
