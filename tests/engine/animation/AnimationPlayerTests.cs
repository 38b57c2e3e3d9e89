/*
 * Checks how the animation player times events, fades between clips, layers them and blends them
 * in mixers. Each test loads clips from YAML, plays them on a Puppet and steps a TestLoop by known
 * times, then reads how far forward a part stands. The parts rest at 0, Stand brings ArmR and Leg
 * to 1, and Swing brings ArmR to 3, so a reach tells which clip is in charge and by how much.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    private const string Stand =
        "{ length: 1, loop: true, fade: 0.2, tracks: { Leg: { position: [0, 0, 1] }, ArmR: { position: [0, 0, 1] } } }";

    /// <summary>
    /// Does not loop, so it ends after 0.5 seconds, and has no track for Leg, which shows what
    /// happens to parts that a clip leaves out.
    /// </summary>
    private const string Swing = """
        length: 0.5
        fade: 0.2
        events: { Action: 0.25, Start: 0 }
        tracks: { ArmR: { position: [0, 0, 3] } }
        """;

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void Events_and_the_end_come_once_per_play_however_long_the_frame(float speed)
    {
        using var loop = new TestLoop();
        var (puppet, other) = (new Puppet(loop), new Puppet(loop));
        var swing = loop.Load<Clip>(Swing);
        var heard = Listen(puppet, swing);
        var heardByOther = Listen(other, swing);

        for (var play = 0; play < 2; play++)
        {
            // At speed 100 a frame of a sixtieth of a second covers about 1.7 seconds of the clip,
            // more than its whole length, so both events and the end fall into one frame and must
            // still come in order.
            puppet.Player.Play(swing).Speed = speed;
            loop.Run(1);
        }

        Assert.Equal(["Start", "Action", "End", "Start", "Action", "End"], heard);
        Assert.Empty(heardByOther);
        Assert.Equal(3, puppet.Reach("ArmR"));
    }

    [Fact]
    public void A_swing_that_is_restarted_or_interrupted_raises_nothing_more()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        var (swing, stand) = (loop.Load<Clip>(Swing), loop.Load<Clip>(Stand));
        var heard = Listen(puppet, swing);

        puppet.Player.Layer(1).Play(swing);
        loop.Run(0.2f);
        // The swing has played 0.2 seconds on layer 1, short of Action at 0.25. Playing it on the
        // base layer starts it afresh, so Start is heard again, and the first play must not reach
        // Action. Stand then cuts in after another 0.2 seconds.
        puppet.Player.Play(swing);
        loop.Run(0.2f);
        puppet.Player.Play(stand);
        loop.Run(1);
        Assert.Equal(["Start", "Start"], heard);

        // Replaces the listener that noted Start with one that interrupts the swing. At speed 100,
        // Action and the end lie in the same frame, and must be dropped once Stand has taken over.
        puppet.Player.EventsOf(swing).Set("Start", () => puppet.Player.Play(stand));
        puppet.Player.Play(swing).Speed = 100;
        loop.Run(1);
        Assert.Equal(["Start", "Start"], heard);
    }

    [Fact]
    public void A_loop_raises_its_events_every_lap_and_is_not_restarted_by_playing_it_again()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        var walk = loop.Load<Clip>("{ length: 0.04, loop: true, events: { Step: 0.03 } }");
        var (steps, events) = (0, puppet.Player.EventsOf(walk));
        void Count() => steps++;
        events.Set("Step", Count);
        // Neither a different handler nor an unknown name may take Count away.
        events.Remove("Step", () => { });
        events.Remove("Unknown", Count);

        for (var frame = 0; frame < 3; frame++)
        {
            puppet.Player.Play(walk);
            loop.Step(1, 0.1f);
        }

        events.Remove("Step", Count);
        loop.Run(1);
        // Three frames of 0.1 seconds reach 0.3, and steps fall at 0.03, 0.07 and so on up to
        // 0.27, which makes 7. Restarting at each Play would give two a frame, 6 in all. The last
        // second adds none, as Count has been removed.
        Assert.Equal(7, steps);
    }

    [Fact]
    public void A_cross_fade_blends_evenly_and_returns_parts_without_a_track_to_rest()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        puppet.Player.Play(loop.Load<Clip>(Stand), fadeSeconds: 0);
        loop.Step();

        puppet.Player.Play(loop.Load<Clip>(Swing));
        loop.Run(0.1f);
        // Half of the 0.2 second fade has passed: ArmR is midway between 1 and 3, and Leg midway
        // between 1 and its rest at 0.
        Assert.Equal((2, 0.5f), (puppet.Reach("ArmR"), puppet.Reach("Leg")));

        loop.Run(0.1f);
        Assert.Equal((3, 0), (puppet.Reach("ArmR"), puppet.Reach("Leg")));
    }

    [Theory]
    [InlineData("parts: [Torso]")]
    [InlineData("except: [Leg]")]
    public void An_upper_layer_moves_only_its_mask_and_fades_away_when_its_clip_ends(string mask)
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        var upper = puppet.Player.Layer(1);
        // Both masks let ArmR through and keep Leg out; naming Torso covers the arms below it.
        upper.Mask = loop.Load<BodyMask>(mask);
        puppet.Player.Play(loop.Load<Clip>(Stand));
        upper.Play(loop.Load<Clip>(Swing));

        loop.Run(0.3f);
        Assert.Equal((3, 1), (puppet.Reach("ArmR"), puppet.Reach("Leg")));

        upper.Weight = 0.5f;
        loop.Step();
        // Half the weight gives half the way from Stand's 1 to Swing's 3.
        Assert.Equal(2, puppet.Reach("ArmR"));

        loop.Run(0.5f);
        Assert.Equal(1, puppet.Reach("ArmR"));
    }

    [Fact]
    public void A_linear_mixer_blends_its_neighbouring_clips_in_step()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        var mixer = loop.Load<LinearMixer>(
            """
            fade: 0
            clips:
              - { at: 0, clip: { loop: true, tracks: { ArmR: { position: { 0: 0, 2: 2 } } } } }
              - { at: 1, clip: { loop: true, tracks: { ArmL: { position: { 0: 0, 0.5: 2 } } } } }
              - { at: 2, clip: { length: 1, tracks: { Leg: { position: 9 } } } }
            """
        );
        puppet.Player.Bind(mixer).Parameter = 0.5f;
        puppet.Player.Play(mixer);

        loop.Run(0.4f);

        // The clips last 2 and 0.5 seconds, so they run at 0.5 and 2 laps a second, and an even
        // blend at 1.25. After 0.4 seconds both are half way through their lap, at 1, and half the
        // weight leaves 0.5. The third clip is no neighbour and adds nothing.
        Assert.Equal((0.5f, 0.5f, 0), (puppet.Reach("ArmR"), puppet.Reach("ArmL"), puppet.Reach("Leg")));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0.5f, 2)]
    [InlineData(0, 3, 4)]
    [InlineData(1, 0, 8)]
    public void A_planar_mixer_settles_on_the_clips_around_its_point(float x, float y, float reach)
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        var mixer = loop.Load<PlanarMixer>(
            """
            clips:
              - { at: [0, 0], clip: { length: 1 } }
              - { at: [0, 1], clip: { length: 1, tracks: { Leg: { position: 4 } } } }
              - { at: [1, 0], clip: { length: 1, tracks: { Leg: { position: 8 } } } }
            """
        );
        puppet.Player.Play(mixer);
        loop.Step();

        // Halfway to [0, 1] gives half of 4. A point beyond the clips, such as [0, 3], holds to
        // the nearest one instead of reaching further.
        puppet.Player.Bind(mixer).Parameter = new(x, y);
        loop.Run(0.5f);

        Assert.Equal(reach, puppet.Reach("Leg"));
    }

    [Fact]
    public void A_parameter_picks_its_clip_and_an_override_exchanges_it()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        loop.Write("clips/stand", Stand);
        loop.Write("clips/swing", Swing);
        var graph = loop.Load<AnimatorGraph>("{ default: clips/stand, states: { Swinging: clips/swing } }");
        var animator = puppet.Player.SceneObject.Add<ParameterAnimator>();
        animator.Graph = graph;
        loop.Run(1);
        Assert.Equal(1, puppet.Reach("ArmR"));

        animator.SetBool(ParameterAnimator.IdOf("Swinging"), true);
        loop.Run(1);
        Assert.Equal(3, puppet.Reach("ArmR"));

        var calmer = new GraphOverride(graph);
        calmer.Replace("swing", loop.Load<Clip>("length: 1"));
        animator.Graph = calmer;
        loop.Run(1);
        // Swinging is still set, so the empty clip that replaced the swing plays and lets the arm
        // rest at 0; falling back to Stand would give 1.
        Assert.Equal(0, puppet.Reach("ArmR"));
    }

    /// <summary>
    /// Sets the listeners on this puppet's events for the clip alone. The returned list keeps
    /// growing as the clip plays.
    /// </summary>
    private static List<string> Listen(Puppet puppet, Clip clip)
    {
        var heard = new List<string>();
        var events = puppet.Player.EventsOf(clip);
        events.Set("Start", () => heard.Add("Start"));
        events.Set("Action", () => heard.Add("Action"));
        events.Ended += () => heard.Add("End");
        return heard;
    }
}
