/*
 * Checks how a clip's tracks become poses: offsets from rest, closed loops, mirrored parts and
 * full turns, and that senseless clips are refused at loading. The tests step a Puppet by frames
 * of a sixtieth of a second and compare its transforms with values worked out from the keys.
 */
using Engine.Animation;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Animation;

public sealed class ClipTests
{
    [Fact]
    public void Tracks_are_offsets_from_rest_and_skip_parts_that_the_model_lacks()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        puppet.Player.Play(
            loop.Load<Clip>(
                """
                length: 1
                tracks:
                  Torso: { position: [0, 0.5, 0], scale: 1.5 }
                  Leg: { rotation: [90, 0, 0] }
                  Tail: { scale: 3 }
                """
            )
        );
        // The leg's track only rotates, so a scale set by hand must survive. The torso rests at
        // height 1 and scale 2, so its offsets give 1 + 0.5 and 2 * 1.5.
        puppet["Leg"].LocalScale = new(5);

        loop.Run(0.5f);

        Assert.Equal((1.5f, 3), (puppet["Torso"].LocalPosition.Y, puppet["Torso"].LocalScale.X));
        AssertNear(Vectors.Right, puppet["Leg"].Up, 0.001f);
        Assert.Equal(5, puppet["Leg"].LocalScale.X);
    }

    [Fact]
    public void A_loop_closes_by_itself_without_overshoot_and_its_mirror_lags_by_the_shift()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        var walk = loop.Load<Clip>(
            """
            length: 1
            loop: true
            fade: 0
            tracks:
              ArmL: { mirror: ArmR, shift: 0.5 }
              ArmR: { position: { 0.1: 0, 0.2: 0.9, 0.6: 1 } }
            """
        );
        puppet.Player.Play(walk);
        var right = new List<Vector3>();

        for (var frame = 0; frame < 150; frame++)
        {
            loop.Step();
            right.Add(puppet["ArmR"].LocalPosition);
            Assert.InRange(right[^1].Z, -0.0001f, 1.0001f);
            // The shift of 0.5 seconds is 30 frames, so the left arm should stand where the right
            // one stood at right[^31], with X flipped. That entry exists from frame 30 on. The
            // bound of 0.25 between frames would catch a jump at the seam.
            if (frame >= 30)
            {
                Assert.Equal(right[^2].Z, right[^1].Z, 0.25f);
                AssertNear(right[^31] * new Vector3(-1, 1, 1), puppet["ArmL"].LocalPosition, 0.001f);
            }
        }

        Assert.Equal(1, right.Max(place => place.Z), 0.001f);
    }

    [Fact]
    public void A_wheel_turns_evenly_through_the_seam_and_through_changes_of_speed()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        var roll = loop.Load<Clip>("{ loop: true, fade: 0, tracks: { ArmR: { rotation: { 0: 0, 1: [0, 360, 0] } } } }");
        var state = puppet.Player.Play(roll);

        foreach (var speed in new[] { 1, 0, 2.5f })
        {
            state.Speed = speed;
            // One turn a second is 6 degrees a frame at speed 1, and 15 at 2.5. Seventy frames
            // pass the seam at 60, where DeltaAngle keeps the step from 354 to 0 at 6.
            for (var frame = 0; frame < 70; frame++)
            {
                var before = puppet["ArmR"].LocalRotation.ToEuler().Y;
                loop.Step();
                Assert.Equal(6 * speed, Scalar.DeltaAngle(before, puppet["ArmR"].LocalRotation.ToEuler().Y), 0.05f);
            }
        }
    }

    [Theory]
    [InlineData("tracks: { Leg: { scale: 2 } }", "needs a length")]
    [InlineData("{ length: 1, events: { Action: 2 } }", "beyond")]
    [InlineData("{ length: 1, tracks: { Leg: { mirror: Tail } } }", "Tail")]
    [InlineData("tracks: { Leg: { scale: { soon: 2 } } }", "soon")]
    public void A_clip_that_makes_no_sense_is_refused(string yaml, string complaint)
    {
        using var loop = new TestLoop();

        var error = Assert.Throws<ContentException>(() => loop.Load<Clip>(yaml));

        Assert.Contains(complaint, error.Message);
    }
}
