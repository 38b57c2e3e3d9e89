/*
 * Steps a loop by known times and compares tweened values with ones worked out by hand. Each test
 * of running tweens makes its TestLoop before its objects. Tweens ease out unless Eased says
 * otherwise, so halfway through they have covered three quarters of the way. An exception in a
 * callback is logged and not passed on, so an Assert.Fail there fails the test when the loop is
 * disposed and finds the error.
 */
using Engine.Tweening;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Tweening;

public sealed class TweenTests
{
    private const float Tenth = 0.1f;

    private static Transform NewTransform() => new SceneObject("Thing").Transform;

    [Fact]
    public void A_tween_eases_out_from_the_value_it_finds_after_its_delay()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        var started = 0;
        thing.TweenPosition(new(14, 0, 0), 0.4f).Delayed(0.2f).WhenStarted(() => started++);

        loop.Step(1, Tenth);
        // Moved during the delay, so the tween must start from 10 and not from the 0 at which it
        // was made.
        thing.Position = new(10, 0, 0);
        Assert.Equal(0, started);

        loop.Step(3, Tenth);
        // After 0.4 s the delay has used 0.2 s and the tween is at half of its 0.4 s: 10 + 0.75 x
        // 4 = 13.
        Assert.Equal(13, thing.Position.X, 0.001f);

        loop.Step(3, Tenth);
        Assert.Equal((14, 1), (thing.Position.X, started));
    }

    [Fact]
    public void An_instant_tween_completes_in_the_next_pass_and_one_made_there_in_the_pass_after()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        // Even a tween of no length waits for a pass. If the second one ran in the pass that made
        // it, the first step would already end at 3.
        thing.TweenScale(2, 0).WhenCompleted(() => thing.TweenScale(3, 0));

        Assert.Equal(1, thing.LocalScale.X);
        loop.Step();
        Assert.Equal(2, thing.LocalScale.X);
        loop.Step();
        Assert.Equal(3, thing.LocalScale.X);
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("owner destroyed")]
    [InlineData("target destroyed")]
    public void A_tween_ended_early_stays_where_it_is_and_never_completes(string ending)
    {
        using var loop = new TestLoop();
        var (thing, owner) = (NewTransform(), new SceneObject("Owner"));
        var tween = thing.TweenScale(2, 1).BoundTo(owner).WhenCompleted(() => Assert.Fail("Completed."));
        loop.Run(0.5f);

        Action end = ending switch
        {
            "killed" => tween.Kill,

            "owner destroyed" => () => owner.Destroy(),
            _ => () => thing.SceneObject.Destroy(),
        };
        end();
        // Runs past the tween's planned end, so one that was still alive would reach 2 and
        // complete.
        loop.Run(1);

        Assert.False(tween.IsRunning);
        // It was stopped at half time, at 1 + 0.75 x 1.
        Assert.Equal(1.75f, thing.LocalScale.X, 0.03f);
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_time_stands_still_even_on_an_inactive_object()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        thing.SceneObject.Active = false;
        Clock.Scale = 0;
        thing.TweenScale(2, 0.2f).Unscaled();
        thing.TweenPosition(Vector3.One, 0.2f);

        // With the clock's scale at 0 the frames still pass in unscaled time, which alone moves
        // the first tween.
        loop.Run(1);

        Assert.Equal((new Vector3(2), Vector3.Zero), (thing.LocalScale, thing.Position));
    }

    [Fact]
    public void A_nested_sequence_hands_values_and_spare_time_from_step_to_step()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        var order = new List<string>();
        var inner = new Sequence()
            .ThenWait(0.02f)
            .Then(thing.TweenScale(6, 0.2f).Eased(Ease.Linear))
            .WhenCompleted(() => order.Add("inner"));
        new Sequence()
            .Then(thing.TweenScale(2, 0.01f).WhenCompleted(() => order.Add("grown")))
            .With(thing.TweenPosition(Vector3.One, 0.01f).Delayed(0.02f).WhenCompleted(() => order.Add("moved")))
            .Then(inner)
            .WhenCompleted(() => order.Add("outer"));

        loop.Step(1, Tenth);
        // The first pair ends at 0.03 s, when the delayed move is done, and the wait ends at 0.05
        // s. The remaining 0.05 s of the step is a quarter of the inner tween, which starts from
        // the 2 left by the first: 2 + 4 / 4 = 3.
        Assert.Equal(3, thing.LocalScale.X, 0.001f);

        loop.Step(5, Tenth);
        Assert.Equal(["grown", "moved", "inner", "outer"], order);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_step_goes_no_further()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        var sequence = new Sequence().WhenCompleted(() => Assert.Fail("Completed."));
        // Both steps take no time and could follow each other in one pass, so the kill must take
        // effect between them.
        sequence.Then(thing.TweenScale(2, 0).WhenCompleted(sequence.Kill)).Then(thing.TweenScale(3, 0));

        loop.Step(2);

        Assert.Equal(2, thing.LocalScale.X);
    }

    [Fact]
    public void Each_loop_restarts_from_the_first_start_value_and_an_empty_endless_loop_does_not_hang()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        var laps = 0;
        var step = thing.TweenPosition(new(4, 0, 0), 0.04f).Eased(Ease.Linear).WhenCompleted(() => laps++);
        var sequence = new Sequence().Then(step).Looping(3);
        // A lap that takes no time would never use up a frame's time, so this test passes only if
        // the step returns at all.
        new Sequence().ThenWait(0).Looping();

        loop.Step(1, Tenth);
        // Two laps take 0.08 s, and the 0.02 s left over is half of the third. A lap that began at
        // the 4 it found would show 4 here.
        Assert.Equal(2, thing.Position.X, 0.001f);

        loop.Step(1, Tenth);
        Assert.Equal((3, false), (laps, sequence.IsRunning));
    }

    [Fact]
    public void Speeds_jumps_paths_and_turns_pass_through_the_expected_places()
    {
        using var loop = new TestLoop();
        var (runner, jumper, flyer, door) = (NewTransform(), NewTransform(), NewTransform(), NewTransform());
        // AtSpeed makes the 4 a speed in units per second and no longer a duration, so half a
        // second covers 2.
        runner.TweenPosition(new(100, 0, 0), 4).AtSpeed().Eased(Ease.Linear);
        jumper.TweenJump(new(2, 2, 0), power: 3, jumps: 1, 1).Eased(Ease.Linear);
        flyer.TweenPath([new(1, 0, 0), new(1, 0, 5)], 1).Eased(Ease.Linear);
        door.TweenLocalRotation(new(0, 270, 0), 1).Eased(Ease.Linear);

        loop.Run(0.5f);

        Assert.Equal(2, runner.Position.X, 0.001f);
        // Halfway along, the straight line is at height 1 and the jump adds its full power of 3.
        AssertNear(new(1, 4, 0), jumper.Position, 0.001f);
        // The path is 1 + 5 long, so half of it is the first leg and 2 of the second.
        AssertNear(new(1, 0, 2), flyer.Position, 0.001f);
        // The turn to 270 degrees takes the short way, 90 backwards, and is at -45 halfway.
        Assert.Equal(315, door.Rotation.ToEuler().Y, 0.1f);
    }

    [Fact]
    public void Shakes_cut_short_by_the_next_leave_no_drift()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        var rest = thing.LocalRotation = Rotations.FromEuler(new(0, 40, 0));
        Tween? shake = null;
        for (var hit = 0; hit < 10; hit++)
        {
            // Each shake is cut off while the object is displaced. If the next one took that pose
            // for its rest, the errors would add up over ten hits.
            shake?.Kill();
            shake = new Sequence()
                .Then(thing.ShakeRotation(0.5f, new(20, 0, 20), 6))
                .With(thing.ShakeScale(0.5f, 0.3f, 6));
            loop.Step(5);
            Assert.NotEqual(rest, thing.LocalRotation);
        }

        // Lets the last shake run out, after which the pose must match exactly, without tolerance.
        loop.Run(1);

        Assert.Equal((rest, Vector3.One), (thing.LocalRotation, thing.LocalScale));
    }

    [Fact]
    public void A_failing_callback_or_setter_is_logged_once_and_stops_nothing_else()
    {
        using var loop = new TestLoop();
        var thing = NewTransform();
        Tween.Value(() => 0f, _ => throw new InvalidOperationException(), 1, 1);
        new Sequence()
            .Then(thing.TweenScale(2, 0).WhenCompleted(() => throw new InvalidOperationException()))
            .Then(thing.TweenScale(3, 0));

        loop.Step(3);

        // One error comes from the callback and one from the setter. Three steps ran, so a
        // setter's tween that was kept alive would have added more.
        Assert.Equal((2, 3), (loop.TakeErrors().Length, thing.LocalScale.X));
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (var i = 0; i < 1000; i++)
            {
                // Neighbours a thousandth apart may differ by 0.02, which allows steep curves but
                // catches a break between two pieces of a formula.
                Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.02f);
            }
        }
    }
}
