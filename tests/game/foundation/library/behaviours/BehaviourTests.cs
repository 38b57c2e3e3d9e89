/*
 * Checks bounce, timer, camera-width, billboard and circle-layout behaviours by running them on a
 * simulated clock. Each test opens its own TestLoop, builds the component from inline text or by
 * hand, then steps the loop and reads the result, so the outcome depends on how many steps run and
 * how long they are.
 */
using Engine.Cameras;
using Quarn.Behaviours;
using Timer = Quarn.Behaviours.Timer;

namespace Game.Tests.Foundation;

public sealed class BehaviourTests
{
    [Fact]
    public void A_bounce_cut_by_another_keeps_bouncing_and_ends_at_the_resting_scale()
    {
        using var loop = new TestLoop();
        var bouncer = loop.Copy(
                """
                scale: 2
                components:
                  Bouncer: { affectTransform: ., bounceSize: 1.5, bounceInDuration: 0.2, bounceOutDuration: 0.2 }
                """
            )
            .Get<Bouncer>();
        bouncer.Initialize();

        bouncer.Bounce();
        loop.Run(0.2f);
        Assert.Equal(3, bouncer.Transform.LocalScale.X, 0.01f);

        // Cuts in at the peak, where scale 2 times 1.5 gives 3. The new bounce needs its full 0.4
        // s, so it is still running after 0.3 s and over after 0.5 s. The end scale must be the
        // resting 2, not the 3 it was cut at.
        bouncer.Bounce();
        loop.Run(0.3f);
        Assert.True(bouncer.IsBouncing);

        loop.Run(0.2f);
        Assert.False(bouncer.IsBouncing);
        Assert.Equal(new Vector3(2), bouncer.Transform.LocalScale);
    }

    [Fact]
    public void A_timer_counts_from_within_its_start_and_restarts_without_completing()
    {
        using var loop = new TestLoop();
        var timer = new Timer(new SceneObject("Runner").Add<RoutineRunner>());
        var reports = new List<float>();
        timer.OnTimerUpdate += reports.Add;
        timer.OnTimerCompleted += () => reports.Add(-1);
        // Gives the clock a 0.0625 s step before the timer starts, because StartTimer counts the
        // current step at once. The durations are sums of powers of two, so the float comparisons
        // can be exact.
        loop.Step(seconds: 0.0625f);

        timer.StartTimer(0.125f);
        timer.StartTimer(0.25f);
        Assert.Equal(0.75f, timer.TimeLeftProgress);
        loop.Step(6, 0.0625f);

        // The first start reports 0.125 - 0.0625 and the second 0.25 - 0.0625. The single -1 shows
        // that the replaced run never completes, and the two spare steps add nothing.
        Assert.Equal([0.0625f, 0.1875f, 0.125f, 0.0625f, 0, -1], reports);
        Assert.False(timer.IsStarted);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.03125f)]
    [InlineData(0.0625f)]
    public void A_timer_that_runs_out_in_its_first_step_is_over(float seconds)
    {
        using var loop = new TestLoop();
        var timer = new Timer(new SceneObject("Runner").Add<RoutineRunner>());
        var completions = 0;
        timer.OnTimerCompleted += () => completions++;
        loop.Step(seconds: 0.0625f);

        timer.StartTimer(seconds);
        loop.Step(3, 0.0625f);

        Assert.Equal((1, false), (completions, timer.IsStarted));
    }

    [Fact]
    public void A_timer_restarted_as_it_runs_out_at_once_can_still_be_stopped()
    {
        using var loop = new TestLoop();
        var timer = new Timer(new SceneObject("Runner").Add<RoutineRunner>());
        var completions = 0;
        timer.OnTimerCompleted += () =>
        {
            // Restarts only on the first completion, which arrives inside StartTimer(0). The 20
            // steps last 1.25 s, longer than the restarted second, so a Stop that missed the new
            // run would give two completions.
            if (++completions == 1)
            {
                timer.StartTimer(1);
            }
        };
        loop.Step(seconds: 0.0625f);

        timer.StartTimer(0);
        Assert.True(timer.IsStarted);
        timer.Stop();
        loop.Step(20, 0.0625f);

        Assert.Equal((1, false), (completions, timer.IsStarted));
    }

    /// <summary>
    /// A 1080 by 2400 screen has aspect 0.45. The expected size 6.25 is 5 * 0.5625 / 0.45, and 71.6
    /// degrees comes from widening tan(30) by the same 1.25. Blend 1 keeps the authored height, and
    /// only the value for the active projection changes.
    /// </summary>
    [Theory]
    [InlineData("false", 0, 71.6f, 5)]
    [InlineData("true", 0, 60, 6.25f)]
    [InlineData("false", 1, 60, 5)]
    public void A_narrow_screen_keeps_the_design_width_in_view(string orthographic, int blend, float fov, float size)
    {
        using var loop = new TestLoop();
        Display.Resize(1080, 2400);
        var camera = loop.Copy(
            $$"""
            components:
              RigCamera: { lens: { fieldOfView: 60, orthographicSize: 5, orthographic: {{orthographic}} } }
              VirtualCameraConstantWidth: { widthOrHeight: {{blend}} }
            """
        );

        loop.Step(3);

        Assert.Equal(fov, camera.Get<RigCamera>().Lens.FieldOfView, 0.1f);
        Assert.Equal(size, camera.Get<RigCamera>().Lens.OrthographicSize, 0.001f);
    }

    [Theory]
    [InlineData("false", 90)]
    [InlineData("true", 45)]
    public void A_billboard_faces_a_camera_made_after_it_and_follows_only_if_asked(string follows, float yaw)
    {
        using var loop = new TestLoop();
        var sign = loop.Copy($$"""components: { Billboard: { updateAllTime: {{follows}} } }""");
        var camera = loop.Copy("{ rotation: [0, 90, 0], components: { Camera: { isMain: true } } }");
        loop.Step();

        camera.Transform.Rotation = Rotations.AroundAxis(Vectors.Up, 45);
        loop.Step();

        Assert.Equal(yaw, sign.Transform.Rotation.ToEuler().Y, 0.01f);
    }

    /// <summary>
    /// With the centre 2 below the fan, at (0, 3, 0), a quarter turn puts B at (2, 3, 0) with its
    /// up axis pointing outwards. No step is run, so loading alone must place it.
    /// </summary>
    [Fact]
    public void A_circle_positioner_fans_its_objects_out_on_loading()
    {
        using var loop = new TestLoop();
        var fan = loop.Copy(
            """
            position: [0, 5, 0]
            components: { CirclePositioner: { transforms: [A, B], distanceFromCenter: 2, transformsOffset: 1.5707963 } }
            children: [{ name: A }, { name: B }]
            """
        );

        var second = fan.Transform.Children[1];
        Assert.True(Vector3.Distance(new Vector3(2, 3, 0), second.Position) < 0.001f);
        Assert.True(Vector3.Distance(Vectors.Right, second.Up) < 0.001f);
    }
}
