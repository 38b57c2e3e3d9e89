/*
 * Plays the game twice from the same number on two threads and requires both runs to end at the
 * same second with the same fingerprint.
 */
using Autopilot.Running;
using Autopilot.Wandering;

namespace Game.Tests.Levels;

public sealed class AnyOrderTests
{
    [Fact]
    public void A_game_full_of_mischief_is_finished_and_replays_exactly()
    {
        var outcomes = Batch.Play([4, 4], Wanderer.Play, threads: 2);

        var (first, replay) = (outcomes[0], outcomes[1]);
        Assert.True(first.Fault is null, first.Fault);
        Assert.Equal((first.Seconds, first.Fingerprint), (replay.Seconds, replay.Fingerprint));
        // A count of zero would mean that the run did not try that mischief and so proved nothing
        // about it.
        Assert.All(
            [Mischief.CornersPushed, Mischief.TrainsLeft, Mischief.ButtonsClickedTwice, Mischief.QuitsAndResumes],
            mischief => Assert.NotEqual(0, first.Tally[mischief])
        );
    }
}
