/*
 * Pins down the edge cases of small extension helpers and the timing of routines. The number and
 * mask tests are plain tables, while the routine tests need a loop and a scene object to own the
 * routines.
 */
using Core.Helpers;
using Quarn.Behaviours;

namespace Game.Tests.Foundation;

/// <summary>The global helpers for numbers, layers and delayed actions.</summary>
public sealed class HelperTests
{
    /// <summary>
    /// An old range of no width gives the new minimum instead of dividing by zero. Reversed ranges
    /// work too: 1 in 4 to 0 is three quarters of the way, so 0 to 8 gives 6.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2, 10, 20, 10)]
    [InlineData(3, 0, 2, 10, 20, 20)]
    [InlineData(-1, 0, 2, 20, 10, 20)]
    [InlineData(1, 4, 0, 0, 8, 6)]
    public void A_remap_stays_within_its_new_range(
        float value,
        float oldMin,
        float oldMax,
        float newMin,
        float newMax,
        float expected
    ) => Assert.Equal(expected, value.Remap(oldMin, oldMax, newMin, newMax));

    /// <summary>
    /// The unit is chosen before rounding, so 999,999 stays in thousands and reads 1000.0k.
    /// Negative numbers are not shortened.
    /// </summary>
    [Theory]
    [InlineData(-5000, "-5000")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0k")]
    [InlineData(999_999, "1000.0k")]
    [InlineData(1_000_000, "1.0m")]
    public void Big_numbers_are_shortened(int value, string expected) =>
        Assert.Equal(expected, value.FormatIntToBigNumber());

    /// <summary>
    /// Even a mask with all bits set leaves out layer 31. Layer 32 matches bit 0, as C# shifts an
    /// int by the count modulo 32.
    /// </summary>
    [Theory]
    [InlineData(-1, 30, true)]
    [InlineData(-1, 31, false)]
    [InlineData(1, 32, true)]
    [InlineData(1, 1, false)]
    public void A_mask_never_includes_layer_31(int bits, int layer, bool expected) =>
        Assert.Equal(expected, new LayerMask(bits).Includes(layer));

    [Fact]
    public void A_delayed_action_runs_in_a_later_frame_unless_it_is_stopped()
    {
        using var loop = new TestLoop();
        var owner = new SceneObject("Owner").Add<RoutineRunner>();
        List<string> done = [];

        owner.WaitAndDo(0, () => done.Add("next frame"));
        owner.WaitAndDo(1, () => done.Add("later"));
        owner.WaitAndDo(0.5f, () => done.Add("stopped")).Stop();
        // Even a wait of zero must not run inside the call.
        Assert.Empty(done);

        loop.Run(0.9f);
        Assert.Equal(["next frame"], done);
        loop.Run(0.2f);
        Assert.Equal(["next frame", "later"], done);
    }

    [Fact]
    public void A_chained_routine_waits_for_the_one_before_it()
    {
        using var loop = new TestLoop();
        var owner = new SceneObject("Owner").Add<RoutineRunner>();
        List<string> done = [];
        var first = owner.WaitAndDo(1, () => done.Add("first"));

        // The second routine is created unstarted so that the chain decides when it begins; the
        // first is already running.
        new RoutineChainItem(new RoutineItem(owner, Second(), start: false), first).Start();
        loop.Run(1.2f);

        Assert.Equal(["first", "second"], done);

        IEnumerator<Pause> Second()
        {
            yield return Pause.NextFrame;
            done.Add("second");
        }
    }
}
