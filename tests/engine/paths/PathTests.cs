/*
 * Checks that positions along waypoint paths and splines are found by distance travelled, not by
 * the number of points passed. Each test builds its path from settings on an object that a
 * TestLoop copies. Waypoint paths answer in world space and splines in the space of their own
 * object, so the objects are placed away from the origin where that matters.
 */
using Engine.Paths;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Paths;

/// <summary>Paths are travelled at an even pace, in the space that each kind promises.</summary>
public sealed class PathTests
{
    [Fact]
    public void A_waypoint_path_is_measured_in_the_world_and_can_be_given_a_new_start()
    {
        using var loop = new TestLoop();
        var path = loop.Copy(
                """
                position: [5, 0, 0]
                rotation: [0, 90, 0]
                components:
                  WaypointPath: { waypoints: [[0, 0, 0], [0, 0, 1], [0, 0, 100]] }
                """
            )
            .Get<WaypointPath>();

        // The quarter turn lays local Z along world X, so the path runs from X = 5 to 105. Its
        // segments of 1 and 99 would show up a pace set per segment.
        Assert.Equal(100, path.Length, 0.01f);
        AssertNear(new(35, 0, 0), path.PositionAt(30));
        AssertNear(new(5, 0, 0), path.PositionAt(-3));
        AssertNear(new(105, 0, 0), path.PositionAt(500));
        AssertNear(Vectors.Right, path.RotationAt(100).Rotate(Vectors.Forward));

        // The waypoint is given in local space: -10 along Z lands at world X = 5 - 10 = -5. The
        // length has to be measured anew.
        path.SetWaypoint(0, new(0, 0, -10));
        Assert.Equal(110, path.Length, 0.01f);
        AssertNear(new(-5, 0, 0), path.PositionAt(0));
    }

    [Fact]
    public void A_winding_path_is_travelled_evenly_facing_the_way_it_goes()
    {
        using var loop = new TestLoop();
        var path = loop.Copy(
                "components: { WaypointPath: { waypoints: [[0, 0, 0], [30, 0, 0], [30, 2, 10], [0, 0, 20]] } }"
            )
            .Get<WaypointPath>();

        // Starts and ends 0.25 inside the path, so the samples 0.125 to either side are not
        // clamped.
        for (var distance = 0.25f; distance < path.Length - 0.25f; distance += 0.25f)
        {
            var stride = path.PositionAt(distance + 0.125f) - path.PositionAt(distance - 0.125f);
            // The samples are 0.25 apart, so at an even pace the stride times 4 has length 1. One
            // comparison thus checks both pace and facing.
            AssertNear(path.RotationAt(distance).Rotate(Vectors.Forward), stride * 4, 0.05f);
        }
    }

    [Fact]
    public void A_spline_answers_in_its_own_space_and_clamps_distances()
    {
        using var loop = new TestLoop();
        var spline = loop.Copy(
                "{ position: [9, 9, 9], components: { Spline: { points: [[0, 0, 0], [2, 0, 0], [10, 0, 0]] } } }"
            )
            .Get<Spline>();

        Assert.Equal([0, 1], [spline.ParameterAt(-1), spline.ParameterAt(11)]);
        // The object stands at (9, 9, 9), which must not show in the answer.
        AssertNear(new(6, 0, 0), spline.LocalPositionAt(spline.ParameterAt(6)));
        AssertNear(Vectors.Right, spline.LocalRotationAt(0.5f).Rotate(Vectors.Forward));
    }
}
