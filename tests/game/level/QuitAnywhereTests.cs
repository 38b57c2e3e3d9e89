/*
 * Collects saves from a played game, keeps one for each occasion, resumes them on four threads and
 * fails on any save that comes back with a fault.
 */
using Autopilot.Resuming;
using Autopilot.Running;

namespace Game.Tests.Levels;

public sealed class QuitAnywhereTests
{
    /// <summary>The longest frame there is, which makes the games quickest.</summary>
    private const float FrameSeconds = 0.1f;

    [Fact]
    public void A_save_from_each_awkward_moment_resumes_whole_and_is_played_to_the_end()
    {
        // DistinctBy keeps the first save of each occasion, so repeats don't lengthen the batch.
        var saves = SaveCollector.Collect(seed: 0, FrameSeconds).DistinctBy(save => save.Occasion).ToList();

        var faults = Batch.Play(
            saves,
            save => save.Resume(FrameSeconds) is { } fault ? $"{save}: {fault}" : null,
            threads: 4
        );

        Assert.All(faults, fault => Assert.True(fault is null, fault));
    }
}
