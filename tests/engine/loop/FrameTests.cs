/*
 * Pins down what happens within a frame and from one frame to the next: the order of phases, the
 * scaling of time, and when waits, timers and routines resume, end or fail. The tests begin some
 * work, advance a TestLoop by frames with Step or by seconds with Run, and then compare values,
 * frame numbers or the notes in the shared Diary. Diary.Take also empties it, so notes from
 * setting up can be dropped first.
 */
using Engine.Animation;
using Engine.Cameras;
using Engine.Injection;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Loop;

public sealed class FrameTests
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var loop = new TestLoop();
        var thing = loop.Copy(
            """
name: A
components: { ContainerHost:, TickerInstaller:, Witness:, AnimationPlayer:, BoxCollider: { isTrigger: true } }
children: [{ components: { WalkingBody: } }]
"""
        );
        var button = loop.Copy("components: { Canvas:, Button: }").Get<Button>();
        var (player, clip) = (thing.Get<AnimationPlayer>(), loop.Load<Clip>("length: 0.01"));

        // Each is begun before those that are to run ahead of it.
        thing.Destroy();
        player.EventsOf(clip).Ended += () => Diary.Note("clip");
        player.Play(clip);
        thing.Transform.StartRoutine(NoteLater("routine", Pause.NextFrame));
        thing.Transform.TweenScale(1, 0).WhenCompleted(() => Diary.Note("tween"));
        Ticks.EveryFrame().Subscribe(_ => Diary.Note("wait"));
        button.Clicked += () => Diary.Note("click");
        Controls.Current.PointerPosition = button.ScreenCenter;
        // Press and release both come before the step and must still count as a click.
        Controls.Current.IsPointerDown = true;
        Controls.Current.IsPointerDown = false;
        Diary.Take();

        // One fixed step's worth of time lets physics report that A was entered, and it outlasts
        // the clip of 0.01 seconds.
        loop.Step(seconds: Clock.FixedDelta);

        // Destroy was called before the step, yet A goes through the whole frame, and disabling
        // and destroying come last. The other notes follow the phases, not the order in which the
        // work was begun.
        Assert.Equal(
            [
                "click",
                "A first frame",
                "A entered",
                "wait",
                "tick",
                "A update",
                "tween",
                "routine",
                "clip",
                "A late",
                "A disabled",
                "A destroyed",
            ],
            Diary.Take()
        );
    }

    [Fact]
    public void The_camera_follows_where_agents_and_clips_have_put_its_target_in_the_same_frame()
    {
        using var loop = new TestLoop();
        var scene = loop.Copy(
            """
components: { WalkableArea: { size: [20, 1, 20], center: [0, -0.5, 0] } }
children:
  - { components: { Camera: { isMain: true }, CameraBlender: } }
  - { components: { RigCamera: { follow: Head } } }
  - components: { RouteAgent: { speed: 4 }, AnimationPlayer: { playOnStart: { type: Clip, length: 1, tracks: { Head: { position: [0, 2, 0] } } } } }
    children: [{ name: Head }]
"""
        );
        scene.FindInChildren<RouteAgent>()!.Destination = new(5, 0, 0);

        loop.Step(seconds: 0.1f);

        // Speed 4 for 0.1 seconds moves the agent 0.4 along x, and the clip lifts Head to a y of
        // 2. The cameras stand ahead of the agent in the tree, so this holds only if following
        // runs after both movements.
        Staging.AssertNear(new(0.4f, 2, 0), Camera.Main!.Transform.Position);
    }

    [Fact]
    public void A_long_frame_is_capped_and_the_time_scale_spares_unscaled_time()
    {
        using var loop = new TestLoop();
        Clock.Scale = 0.5f;

        loop.Step(seconds: 3);

        // The 3 seconds are cut to 0.1 of unscaled time, which the scale of 0.5 turns into 0.05.
        Assert.Equal((0.05f, 0.1f), (Clock.Delta, Clock.UnscaledDelta));
    }

    [Fact]
    public void A_wait_begun_in_a_frame_first_runs_in_the_next_and_resumes_within_it()
    {
        using var loop = new TestLoop();
        var frames = new List<int>();
        Chain().Forget();

        loop.Run(2);

        // The chain starts before the first frame, so its zero wait ends in frame 1 and Until in
        // frame 2, though its condition is true at once. WhenAll lasts as long as the longer wait,
        // 1 second or 60 frames, which gives 62; the timer begun there fires in 63.
        Assert.Equal([1, 2, 62, 63], frames);

        async Task Chain()
        {
            await Wait.Seconds(0);
            frames.Add(Clock.Frame);
            await Wait.Until(() => true);
            frames.Add(Clock.Frame);
            await Task.WhenAll(Wait.Seconds(1), Wait.Seconds(0.5f));
            frames.Add(Clock.Frame);
            Ticks.After(0).Subscribe(_ => frames.Add(Clock.Frame));
        }
    }

    [Fact]
    public void A_failing_callback_is_logged_and_starves_nobody()
    {
        using var loop = new TestLoop();
        var ticks = 0;
        // Subscribed ahead of the counter, so an exception let through would keep ticks from
        // reaching 3. One "stream" error is expected, not one for each of the three steps.
        Ticks.EveryFrame().Subscribe(_ => throw new InvalidOperationException("stream"));
        Fail().Forget();
        Ticks.EveryFrame().Subscribe(_ => ticks++);

        loop.Step(3);

        Assert.Equal(3, ticks);
        Assert.Collection(
            loop.TakeErrors(),
            error => Assert.Contains("stream", error),
            error => Assert.Contains("task", error)
        );

        static async Task Fail()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("task");
        }
    }

    [Fact]
    public void Waits_end_with_their_owner_and_routines_already_when_it_is_deactivated()
    {
        using var loop = new TestLoop();
        var (destroyed, hidden) = (new SceneObject("Destroyed"), new SceneObject("Hidden"));
        foreach (var owner in new[] { destroyed, hidden })
        {
            Ticks.After(1, owner).Subscribe(_ => Diary.Note($"{owner.Name} timer"));
            owner.Transform.StartRoutine(NoteLater($"{owner.Name} routine", Pause.Seconds(1)));
        }

        destroyed.Destroy(delay: 0.5f);
        // Switching the object off and on again ends its routine for good but leaves its timer
        // running.
        hidden.Active = false;
        hidden.Active = true;
        loop.Run(0.4f);
        Assert.True(destroyed.IsAlive);
        // This brings the time to 1.4 seconds, past the destruction at 0.5 and the 1 second that
        // the timers and routines wait for.
        loop.Run(1);

        Assert.False(destroyed.IsAlive);
        Assert.Equal(["Hidden timer"], Diary.Take());
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_in_which_the_one_it_awaits_ends()
    {
        using var loop = new TestLoop();
        var owner = new SceneObject("Owner").Transform;
        owner.StartRoutine(Outer());

        // The pause of 0.1 seconds takes six frames: after five nothing may be noted, and the
        // sixth must bring both lines.
        loop.Step(5);
        Assert.Empty(Diary.Take());
        loop.Step();
        Assert.Equal(["inner", "outer"], Diary.Take());

        IEnumerator<Pause> Outer()
        {
            yield return Pause.Until(owner.StartRoutine(NoteLater("inner", Pause.Seconds(0.1f))));
            Diary.Note("outer");
        }
    }

    [Fact]
    public void A_roster_skips_what_leaves_and_defers_what_joins_during_a_walk()
    {
        var roster = new Roster<string>();
        Array.ForEach(["a", "b", "c"], roster.Add);
        var walked = "";

        for (var pass = 0; pass < 2; pass++)
        {
            // In the first pass b is removed while a is visited, and d joins too late, which gives
            // "ac". The second pass gives "acd", and adding d again has no effect.
            foreach (var item in roster)
            {
                walked += item;
                roster.Remove("b");
                roster.Add("d");
            }
        }

        Assert.Equal("acacd", walked);
    }

    [Fact]
    public void Cosmetic_draws_do_not_disturb_the_seeded_game()
    {
        Assert.Equal(DrawAfter(cosmeticDraws: 0), DrawAfter(cosmeticDraws: 5));

        static float DrawAfter(int cosmeticDraws)
        {
            // The first loop is disposed before the second begins with the same seed, so both
            // calls draw from the same starting point.
            using var loop = new TestLoop(seed: 7);
            _ = Enumerable.Range(0, cosmeticDraws).Sum(_ => Dice.Cosmetic.Value);
            return Dice.Game.Value;
        }
    }

    private static IEnumerator<Pause> NoteLater(string line, Pause pause)
    {
        yield return pause;
        Diary.Note(line);
    }

    private sealed class TickerInstaller : Installer
    {
        /// <summary>
        /// Nothing here asks for a Ticker; binding its interfaces is enough for it to be made and
        /// ticked.
        /// </summary>
        public override void InstallBindings() => Container.BindInterfaces<Ticker>();
    }

    private sealed class Ticker : IContainerTick
    {
        public void Tick() => Diary.Note("tick");
    }
}
