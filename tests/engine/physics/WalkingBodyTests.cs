/*
 * Walks a body against walls, ledges, ramps and growing obstacles, and checks where it ends up.
 * The shared walking helper steps the loop and moves the body frame by frame; many tests repeat at
 * very short and very long frames, because the outcome must not hang on them. One test builds
 * random yards from fixed seeds and pushes the body about in them, with the helpers at the bottom
 * making the yard and probing whether the body can still move.
 */
using Engine.Physics;
using static Engine.Tests.Physics.Solids;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Physics;

/// <summary>A walking body gets along smoothly, and never gets through, out or stuck.</summary>
public sealed class WalkingBodyTests
{
    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void It_slides_over_the_seams_of_walls_and_floors_without_a_catch(float frame)
    {
        using var loop = new TestLoop();
        for (var z = 0; z < 20; z += 2)
        {
            Box(new(0, -0.5f, z), new(4, 1, 2));
            // The wall's face is at X = 0.4, exactly the body's radius, so the body touches it
            // from the start.
            Box(new(0.5f, 1, z), new(0.2f, 2, 2));
        }

        var body = Body();
        for (var time = 0f; time < 3; time += frame)
        {
            // One frame at a time, so that a catch at a single seam shows. In 3 seconds the body
            // passes seams at Z = 1, 3 and so on up to 11.
            loop.Walk(body, new(5, 0, 4), frame, frame);
            AssertNear(new(0, 0, 4), body.Velocity, 0.02f);
        }
    }

    [Fact]
    public void It_slips_round_a_trunk_and_through_the_layers_it_does_not_collide_with()
    {
        using var loop = new TestLoop();
        Floor();
        Trunk(new(0.1f, 0, 2), 0.5f);
        Box(new(0, 1, 5), new(20, 2, 1)).SceneObject.Layer = 3;
        var body = Body();
        body.CollidesWith = new LayerMask(1);

        loop.Walk(body, Vectors.Forward * 6, 1.5f);

        // The trunk and body radii add up to 0.9, so passing on the left takes the body to X = 0.1
        // - 0.9 = -0.8.
        Assert.InRange(body.Transform.Position.X, -0.9f, -0.79f);
        Assert.InRange(body.Transform.Position.Z, 7, 9);
    }

    [Theory]
    [InlineData(0.38f, true, 1 / 240f)]
    [InlineData(0.38f, true, 0.1f)]
    [InlineData(0.45f, false, 1 / 240f)]
    [InlineData(0.45f, false, 0.1f)]
    public void It_climbs_a_ledge_only_up_to_its_step_height(float height, bool climbs, float frame)
    {
        using var loop = new TestLoop();
        Floor();
        Box(new(0, height / 2, 7), new(4, height, 10));
        var body = Body();

        loop.Walk(body, Vectors.Forward * 6, 1, frame);

        // The ledge begins at Z = 2. A body that climbs covers the full 6 units; one that does not
        // stops its radius short, at 1.6. The heights tried put the step height between 0.38 and
        // 0.45.
        AssertNear(climbs ? new(0, height, 6) : new(0, 0, 2 - BodyRadius), body.Transform.Position);
    }

    [Theory]
    [InlineData(20, true, 1 / 240f)]
    [InlineData(40, true, 0.1f)]
    [InlineData(60, false, 1 / 240f)]
    [InlineData(60, false, 0.1f)]
    public void It_walks_up_a_gentle_ramp_and_keeps_its_footing_on_the_way_down(float degrees, bool climbs, float frame)
    {
        using var loop = new TestLoop();
        Floor();
        // The shifted centre puts the pivot on the top face at its lower edge, so the ramp starts
        // at floor level at Z = 2 whatever its angle.
        Box(new(0, 0, 2), new(4, 0.2f, 20), new(-degrees, 0, 0)).Center = new(0, -0.1f, 10);
        var body = Body();

        loop.Walk(body, Vectors.Forward * 6, 1, frame);
        // Walking 6 units ends 4 past the foot of the ramp: at 20 degrees that is 4 * 0.364 = 1.46
        // up.
        var expected = climbs ? 4 * MathF.Tan(degrees * Scalar.ToRadians) : 0;
        // The round foot touches the slope beside its lowest point, so the body sits slightly
        // higher than the ramp beneath its middle.
        Assert.InRange(body.Transform.Position.Y, expected - 0.01f, expected + 0.12f);

        for (var time = 0f; time < 1; time += frame)
        {
            loop.Walk(body, Vectors.Forward * -6, frame, frame);
            // Checked after each frame, since a body that hops down the slope would still end at
            // the right height.
            Assert.True(body.IsGrounded);
        }

        Assert.Equal(0, body.Transform.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(-0.9f)]
    public void It_comes_to_rest_on_a_thin_floor_from_high_above_or_from_knee_deep(float height)
    {
        using var loop = new TestLoop();
        // Only 0.02 thick. To fall 60 units within 5 seconds the body must average 12 a second, or
        // 1.2 a frame, so it could easily skip past the floor. From -0.9 it has to be lifted out
        // instead.
        Box(new(0, -0.01f, 0), new(12, 0.02f, 12));
        var body = Body(new(0, height, 0));

        loop.Walk(body, Vector3.Zero, 5, 0.1f);

        AssertNear(Vector3.Zero, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(30, 0)]
    [InlineData(1, 0.3f)]
    [InlineData(30, 0.3f)]
    public void What_grows_round_it_in_a_corner_pushes_it_out_but_not_through_the_walls(int frames, float offset)
    {
        using var loop = new TestLoop();
        Floor();
        // This wall and the next have faces at 0.4, so the body starts in the corner touching
        // both.
        Box(new(0.42f, 1, 0), new(0.04f, 2, 20));
        Box(new(0, 1, 0.42f), new(20, 2, 0.04f));
        var rock = Trunk(new(-offset, 0, -offset), 1);
        var body = Body();

        for (var i = 1; i <= frames; i++)
        {
            // With 1 frame the rock appears at full size; with 30 it grows evenly. Without the
            // cast, the whole-number division would give 0 until the last frame.
            rock.Transform.LocalScale = new((float)i / frames);
            loop.Walk(body, Vector3.Zero, 1 / 60f);
        }

        var position = body.Transform.Position;
        Assert.True(position.X < 0.01f && position.Z < 0.01f, $"Pushed into a wall, to {position}.");
        // Clear of the rock means the two radii apart, 1 + 0.4. At offset 0 the body starts on the
        // rock's axis, which gives no direction to push in.
        Assert.InRange(Vector3.Distance(position, rock.Transform.Position), 1.39f, 1.6f);
    }

    [Fact]
    public void However_it_pushes_against_walls_and_corners_it_stays_inside_and_is_never_stuck()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            using var loop = new TestLoop();
            // Centre, yard and pushes draw from this one generator in turn, so the seed in a
            // failure message is enough to repeat the run. Adding or reordering draws changes the
            // yards.
            var random = new Random(seed);
            var center = new Vector3(random.Next(-200, 200), 0, random.Next(-200, 200));
            var outwards = BuildYard(center, sides: 3 + seed % 4, random);
            var body = Body(center);
            for (var push = 0; push < 40; push++)
            {
                // Squaring favours short frames: a draw of 0.5 becomes 0.25 and gives about 0.028
                // seconds.
                var frame = float.Lerp(1 / 240f, 0.1f, MathF.Pow(random.NextSingle(), 2));
                var velocity = Heading(random.NextSingle() * 360) * 8.5f;
                for (var time = 0f; time < 1; time += frame)
                {
                    loop.Walk(body, velocity, frame, frame);
                    var offset = body.Transform.Position - center;
                    // The inner wall faces are 4 from the centre, so the body's middle may reach
                    // 3.6 along an outward direction, plus a margin of 0.01.
                    var isInside = outwards.All(outward => Vector3.Dot(offset, outward) < 4 - BodyRadius + 0.01f);
                    Assert.True(isInside && offset.Y is > -0.01f and < 0.5f, $"Seed {seed}: escaped to {offset}.");
                }

                Assert.True(CanMove(loop, body), $"Seed {seed}: stuck at {body.Transform.Position - center}.");
            }
        }
    }

    [Fact]
    public void Walking_among_colliders_allocates_nothing()
    {
        using var loop = new TestLoop();
        Floor();
        Box(new(1, 1, 0), new(1, 2, 100));
        Box(new(0, 1, 20), new(2)).IsTrigger = true;
        Box(new(0, 1, 2), new(2)).IsTrigger = true;
        var body = Body();
        // A first walk lets buffers fill and code compile before allocations are counted. It also
        // passes the nearer trigger, and the measured walk then passes the one at Z = 20 while
        // rubbing along the wall.
        loop.Walk(body, new(1, 0, 6), 1);

        Garbage.AssertNoneFrom(() => loop.Walk(body, new(1, 0, 6), 6));
    }

    /// <summary>
    /// Yaw 0 points along +Z and yaw 90 along +X.
    /// </summary>
    private static Vector3 Heading(float yaw) => Rotations.FromEuler(new(0, yaw, 0)).Rotate(Vectors.Forward);

    /// <summary>Paper-thin walls 4 units from the middle, with trunks, crates and boulders to get wedged between.</summary>
    private static Vector3[] BuildYard(Vector3 center, int sides, Random random)
    {
        Box(center - Vectors.Up, new(30, 2, 30));
        var firstYaw = random.Next(4) * 15;
        var yaws = Enumerable.Range(0, sides).Select(side => firstYaw + side * 360f / sides).ToArray();
        foreach (var yaw in yaws)
        {
            // At 16 wide the walls overlap at the corners even with three sides, where a side is
            // about 13.9 long. The centre at 4.01 less half the thickness puts the inner face at
            // 4.
            Box(center + Heading(yaw) * 4.01f + Vectors.Up, new(16, 2, 0.02f), new(0, yaw, 0));
        }

        // Draws a new point on each call, from 2 to 4 units out, which keeps the middle free for
        // the body to start in.
        Vector3 Somewhere() => center + Heading(random.Next(360)) * (2 + 2 * random.NextSingle());
        for (var i = 0; i < 3; i++)
        {
            Trunk(Somewhere(), 0.2f + 0.6f * random.NextSingle());
            Box(Somewhere(), new(1, 3, 1), new(random.Next(2) * 12, random.Next(360), 0));
            Place<SphereCollider>(Somewhere()).Radius = 0.9f;
        }

        return [.. yaws.Select(Heading)];
    }

    /// <summary>
    /// Tries twelve directions for 0.1 seconds at speed 6, a free run of 0.6, and accepts more than
    /// 0.4. The body is put back after each try, so the probe does not change where the next push
    /// starts.
    /// </summary>
    private static bool CanMove(TestLoop loop, WalkingBody body)
    {
        var start = body.Transform.Position;
        for (var yaw = 0; yaw < 360; yaw += 30)
        {
            loop.Walk(body, Heading(yaw) * 6, 0.1f);
            var distance = Vector3.Distance(start, body.Transform.Position);
            body.Transform.Position = start;
            if (distance > 0.4f)
            {
                return true;
            }
        }

        return false;
    }
}
