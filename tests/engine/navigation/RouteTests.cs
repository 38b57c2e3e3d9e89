/*
 * Drives agents over small worlds built from flat areas and obstacles, and checks where they end
 * up and what they pass on the way. Each test opens a TestLoop, lays the ground, places obstacles
 * and agents through the helpers at the bottom, sets a destination and then steps the loop. Time
 * limits in the tests rest on the speed of 4 that the agent helper sets. Two tests also ask the
 * route queries directly, without an agent.
 */
using Engine.Navigation;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Navigation;

/// <summary>Agents find their way over tiles, round obstacles and past each other.</summary>
public sealed class RouteTests
{
    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(0.1f)]
    public void An_agent_walks_round_obstacles_and_gaps_and_arrives_exactly(float frame)
    {
        using var loop = new TestLoop();
        // The tiles form a U round the missing tile (1, 0), which would cover X from 6 to 18 and Z
        // below 6. The straight line to the destination crosses that gap.
        Tiles((0, 0), (0, 1), (1, 1), (2, 1), (2, 0));
        var rock = Circle(new(12, 0, 9), 2);
        var agent = Agent(Vector3.Zero);
        var destination = new Vector3(24.13f, 0, -1.07f);

        agent.Destination = destination;
        // Read before the first step, so the route's length has to be known as soon as the
        // destination is set.
        var length = agent.RemainingDistance;
        Assert.InRange(length, 34, 36.5f);

        var walked = 0f;
        // The limit of 40 ends the loop if the agent never arrives; the route is at most 36.5
        // long.
        while (agent.RemainingDistance > 0 && walked < 40)
        {
            loop.Step(1, frame);
            walked += agent.Speed * frame;
            var position = agent.Transform.Position;
            Assert.True(Vector3.Distance(position, rock.Transform.Position) > 2.2f, $"In the rock at {position}.");
            Assert.False(position is { X: > 6 and < 18, Z: < 6 }, $"Off the ground at {position}.");
        }

        AssertNear(destination, agent.Transform.Position, 0.001f);
        // The last frame counts in full even if the agent arrives part of the way through it. At
        // 0.1 seconds that adds up to 4 * 0.1 = 0.4, within the tolerance.
        Assert.Equal(length, walked, 0.5f);
        // Walking moves the object but does not turn it.
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
    }

    [Fact]
    public void An_agent_waits_as_near_as_it_can_get_and_goes_on_when_the_way_opens()
    {
        using var loop = new TestLoop();
        Tiles((0, 0), (1, 0), (2, 0));
        // Covers the whole middle tile, X from 6 to 18, so the destination is cut off.
        var locked = Block(new(12, 0, 0), new(12, 1, 12));
        var agent = Agent(new(-3, 0, -3));

        agent.Destination = new(24, 0, 2);
        loop.Run(5);
        // The near tile ends at X = 6 and the agent stops a little short of it, level with the
        // destination's Z of 2.
        AssertNear(new(5.4f, 0, 2), agent.Transform.Position, 0.4f);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // The destination is not set again: the agent has to remember it while it waits. Six
        // seconds at speed 4 cover 24 units, enough for the remaining 19 or so.
        locked.Enabled = false;
        loop.Run(6);
        AssertNear(new(24, 0, 2), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_avoids_what_appears_in_its_way_and_walks_out_of_what_appears_round_it()
    {
        using var loop = new TestLoop();
        Tiles((0, 0), (1, 0));
        var agent = Agent(Vector3.Zero);
        agent.Destination = new(15, 0, 0);
        loop.Step(5);

        // The agent has taken only five steps, so this circle appears round it, while the block
        // appears across its way.
        Circle(Vector3.Zero, 1);
        Block(new(8, 0, 0), new(1, 1, 6));
        loop.RunUntil(() => agent.Transform.Position.X > 8);
        // The block spans Z from -3 to 3, so an agent that passes X = 8 nearer the middle went
        // through it.
        Assert.True(MathF.Abs(agent.Transform.Position.Z) > 3);

        loop.Run(3);
        AssertNear(new(15, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void Routes_follow_ramps_and_do_not_climb_cliffs()
    {
        using var loop = new TestLoop();
        Tiles((0, 0));
        // Touches the first tile at X = 6 but lies 2 higher, which leaves a cliff between them.
        Area(new(12, 2, 0), 12, 12);
        var agent = Agent(Vector3.Zero);
        var corners = new List<Vector3>();
        Assert.False(Routes.TryFind(Vector3.Zero, new(12, 2, 0), corners));

        // The ramp's length is the slanted side over a run of 4 and a rise of 2, and 26.565
        // degrees is the slope of one in two. It therefore reaches from height 0 at X = 2 to
        // height 2 at X = 6.
        Area(new(4, 1, 4), MathF.Sqrt(20), 3).Transform.Rotation = Rotations.FromEuler(new(0, 0, 26.565f));
        Assert.True(Routes.TryFind(Vector3.Zero, new(12, 2, 0), corners));
        AssertNear(Vector3.Zero, corners[0]);
        AssertNear(new(12, 2, 0), corners[^1]);

        agent.Destination = corners[^1];
        loop.RunUntil(() => agent.Transform.Position.X > 4);
        // The ramp's height at X is (X - 2) / 2, so just past X = 4 the agent stands about 1 high.
        Assert.Equal((agent.Transform.Position.X - 2) / 2, agent.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void Snapping_gives_the_nearest_ground_within_the_distance()
    {
        using var loop = new TestLoop();
        Tiles((0, 0), (-4, 0));

        // The point is 5 above the ground but the limit is 1, so height does not count against the
        // distance here.
        Assert.True(Routes.TrySnap(new(1.23f, 5, 0), 1, out var above));
        // Both tiles are within 100, the other one about 85 away, so the nearer has to be picked.
        // Its edge is about 74.6 away, which is why 70 finds nothing.
        Assert.True(Routes.TrySnap(new(0, 0, 80), 100, out var afar));
        Assert.False(Routes.TrySnap(new(0, 0, 80), 70, out _));

        AssertNear(new(1.23f, 0, 0), above);
        AssertNear(new(0, 0, 5.4f), afar, 0.4f);
    }

    [Fact]
    public void A_disabled_agent_leaves_its_object_alone_and_a_written_position_sticks()
    {
        using var loop = new TestLoop();
        Tiles((0, 0));
        var agent = Agent(Vector3.Zero);
        agent.Destination = new(4, 0, 0);
        loop.Step();

        agent.Transform.Position = new(4, 0, -5);
        // No step has run since the position was written, yet the distance already starts from
        // there.
        Assert.Equal(5, agent.RemainingDistance, 0.01f);
        loop.Run(2);
        // The agent has arrived by now, so it must stay where it is put instead of walking back to
        // its old destination.
        agent.Transform.Position = new(-4, 0, 0);
        loop.Run(1);
        AssertNear(new(-4, 0, 0), agent.Transform.Position);
        Assert.True(agent.IsOnGrid);

        agent.Destination = new(4, 0, 0);
        agent.Enabled = false;
        // Two below the tile, so the agent is off the grid when it is enabled again and has to
        // stay there despite its destination.
        agent.Transform.Position = new(0, -2, 0);
        loop.Run(1);
        Assert.False(agent.IsOnGrid);
        agent.Enabled = true;
        loop.Run(1);
        AssertNear(new(0, -2, 0), agent.Transform.Position);
    }

    [Fact]
    public void Agents_meeting_head_on_make_room_and_both_arrive()
    {
        using var loop = new TestLoop();
        Tiles((0, 0));
        // Both stand on the line Z = 0 and swap places, so neither has a side to favour when they
        // meet.
        var (west, east) = (Agent(new(-4, 0, 0)), Agent(new(4, 0, 0)));
        (west.Destination, east.Destination) = (east.Transform.Position, west.Transform.Position);

        for (var i = 0; i < 240; i++)
        {
            loop.Step();
            Assert.True(Vector3.Distance(west.Transform.Position, east.Transform.Position) > 0.5f);
        }

        AssertNear(new(4, 0, 0), west.Transform.Position);
        AssertNear(new(-4, 0, 0), east.Transform.Position);
    }

    [Fact]
    public void Chasers_keep_clear_of_trees_allocate_nothing_and_halt_apart_at_their_stopping_distance()
    {
        using var loop = new TestLoop();
        Tiles((0, 0), (1, 0), (0, 1), (1, 1));
        // Five rows of five, 4 apart, from -2 to 14 both ways. For example, i = 7 gives X = 2 * 4
        // - 2 = 6 and Z = 1 * 4 - 2 = 2.
        var trees = Enumerable.Range(0, 25).Select(i => Circle(new(i % 5 * 4 - 2, 0, i / 5 * 4 - 2), 0.6f)).ToArray();
        // Both start on the same spot, so they also have to come apart.
        RouteAgent[] chasers = [Agent(Vector3.Zero), Agent(Vector3.Zero)];
        Array.ForEach(chasers, chaser => chaser.StoppingDistance = 1.5f);
        var (target, nearestTree, allocated) = (Vector3.Zero, float.MaxValue, 0L);

        for (var frame = 0; frame < 1800; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The target circles (6, 6) at radius 9, moving 9 / 90 = 0.1 units a frame. It halts
            // at frame 1400, which leaves 400 frames for the chasers to settle.
            var (sin, cos) = MathF.SinCos(Math.Min(frame, 1400) / 90f);
            target = new Vector3(6 + 9 * sin, 0, 6 + 9 * cos);
            foreach (var chaser in chasers)
            {
                chaser.Destination = target;
                foreach (var tree in trees)
                {
                    var apart = Vector3.Distance(tree.Transform.Position, chaser.Transform.Position);
                    nearestTree = MathF.Min(nearestTree, apart);
                }
            }

            loop.Step();
            // The first 300 frames may allocate while buffers grow and code is compiled; after
            // that, a single byte fails the test.
            allocated += frame < 300 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(nearestTree > 0.8f, $"Came within {nearestTree} of a tree's middle.");
        Assert.Equal(0, allocated);
        Assert.All(chasers, chaser => Assert.InRange(Vector3.Distance(chaser.Transform.Position, target), 1, 2));
        Assert.InRange(Vector3.Distance(chasers[0].Transform.Position, chasers[1].Transform.Position), 0.8f, 4);
    }

    private static void Tiles(params (int X, int Z)[] tiles) =>
        Array.ForEach(tiles, tile => Area(new(12 * tile.X, 0, 12 * tile.Z), 12, 12));

    /// <summary>
    /// Puts the walkable surface at the given point: the box is 1 high and its centre lies 0.5
    /// below the transform. Turning the area therefore pivots it about the middle of its surface,
    /// which the ramp relies on.
    /// </summary>
    private static WalkableArea Area(Vector3 top, float width, float depth)
    {
        var area = Place<WalkableArea>(top);
        area.Size = new(width, 1, depth);
        area.Center = new(0, -0.5f, 0);
        return area;
    }

    private static RouteObstacle Block(Vector3 position, Vector3 size)
    {
        var obstacle = Place<RouteObstacle>(position);
        obstacle.Size = size;
        return obstacle;
    }

    private static RouteObstacle Circle(Vector3 position, float radius)
    {
        var obstacle = Place<RouteObstacle>(position);
        obstacle.Radius = radius;
        return obstacle;
    }

    private static RouteAgent Agent(Vector3 position)
    {
        var agent = Place<RouteAgent>(position);
        // Run times elsewhere depend on this speed; a slower agent would not arrive within them.
        agent.Speed = 4;
        return agent;
    }
}
