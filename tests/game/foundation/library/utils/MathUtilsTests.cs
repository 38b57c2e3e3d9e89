/*
 * Tests numeric helpers, random draws, point paths, angles, triangles, searches, smoothed turning
 * and box drawing at their limits. Most tests feed table rows straight into MathUtils. Those that
 * need scene objects, frame time, random draws or debug lines open a TestLoop first. Path and
 * segment tests run along Z, so one number describes each point.
 */
using CsCheck;
using Quarn.UUtils;

namespace Game.Tests.Foundation;

/// <summary>The numeric, random and geometric utilities at the edges of their ranges.</summary>
public sealed class MathUtilsTests
{
    private static readonly Vector3 Ten = new(0, 0, 10);

    private static readonly Gen<Vector3> Corner = Gen.Select(
        Gen.Float[-100, 100],
        Gen.Float[-100, 100],
        Gen.Float[-100, 100],
        (x, y, z) => new Vector3(x, y, z)
    );

    [Theory]
    [InlineData(15, false)]
    [InlineData(14.99, true)]
    [InlineData(-14.99, true)]
    public void A_range_leaves_out_its_bound(float to, bool expected)
    {
        Assert.Equal(expected, MathUtils.InRange(0, to, 15));
        Assert.Equal(expected, MathUtils.InRange(Vector3.Zero, new Vector3(0, to, 0), 15));
    }

    /// <summary>
    /// Ties go to the even multiple, so 2.5 gives 2 and 3.5 gives 4. For 7 and 5 the quotient 1.4
    /// rounds to 1, giving 5.
    /// </summary>
    [Theory]
    [InlineData(2.5, 1, 2)]
    [InlineData(3.5, 1, 4)]
    [InlineData(7, 5, 5)]
    public void A_half_rounds_to_the_even_multiple(float value, float divisor, float expected) =>
        Assert.Equal(expected, MathUtils.ToDivisibleBy(value, divisor));

    /// <summary>
    /// int.MinValue has no positive counterpart in an int, so the sign cannot be dropped by plain
    /// negation.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-120, 3)]
    [InlineData(1000, 4)]
    [InlineData(int.MinValue, 10)]
    public void Digits_are_counted_without_the_sign(int number, int expected) =>
        Assert.Equal(expected, MathUtils.NumberLength(number));

    /// <summary>
    /// Covers the two divisions that can throw in C#: by zero, and int.MinValue by -1. Zero counts
    /// as divisible by zero, but 5 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(7, 2, false)]
    [InlineData(int.MinValue, -1, true)]
    public void Divisibility_never_throws(int dividable, int divider, bool expected) =>
        Assert.Equal(expected, MathUtils.Dividible(dividable, divider));

    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(3, false, -3)]
    [InlineData(-3, false, -3)]
    [InlineData(0, false, 0)]
    public void A_sign_is_set_and_the_flag_flipped(float value, bool isPositive, float expected)
    {
        var flag = isPositive;
        var result = MathUtils.SetOpposite(value, ref flag);

        // The sign follows the flag's old value, so -3 with false stays -3. Comparing IsNegative
        // as well tells 0 from -0, which compare as equal.
        Assert.Equal((expected, float.IsNegative(expected), !isPositive), (result, float.IsNegative(result), flag));
    }

    [Fact]
    public void Draws_reach_everything_they_may_and_nothing_else()
    {
        using var loop = new TestLoop();
        var previous = 1;

        Assert.Equal([-1, 1], Outcomes(MathUtils.RandomInverse).Order());
        Assert.Equal(6, Outcomes(MathUtils.RandomAxis).Count);
        Assert.Equal(
            [-Vector3.UnitZ],
            Outcomes(() => MathUtils.RandomAxis(Axis.Up, Axis.Down, Axis.Left, Axis.Right, Axis.Forward))
        );
        Assert.Equal(4, Outcomes(() => MathUtils.RandomDirection(new Vector3(1, 0, 1))).Count);
        // The upper bound is excluded and the previous draw is avoided, so 1 to 3 can only
        // alternate between 2 and 1.
        Assert.Equal([2, 1, 2], Enumerable.Range(0, 3).Select(_ => MathUtils.Random(1, 3, ref previous)));
        // A range with a single candidate may repeat it. The reversed range below likewise returns
        // 3 although 3 was the previous draw, while an empty range throws.
        Assert.Equal(2, MathUtils.Random(2, 3, ref previous));
        previous = 3;
        Assert.Equal(3, MathUtils.Random(3, 1, ref previous));
        Assert.Throws<InvalidOperationException>(() => MathUtils.Random(2, 2, ref previous));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtils.RandomElement([1, 2], 2));
    }

    /// <summary>
    /// The start is left out and the last point may pass the goal: spacing 3 gives 3, 6, 9 and 12.
    /// Zero spacing never advances and stops at 101 points, and a goal at the start gives none.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 4, 12)]
    [InlineData(10, 5, 2, 10)]
    [InlineData(10, 0, 101, 0)]
    [InlineData(0, 3, 0, 0)]
    public void Spaced_points_end_at_or_past_the_goal_and_never_run_on(float goal, float spacing, int count, float last)
    {
        var points = MathUtils.GetFromToPositions(Vector3.Zero, new Vector3(0, 0, goal), spacing);

        Assert.Equal((count, last), (points.Count, points.LastOrDefault().Z));
    }

    /// <summary>
    /// Here the spacing is adjusted to land on the goal: 10 / 3 allows three points, each 3.33
    /// apart. Zero gives none, unlike the test above. With float.Epsilon the quotient overflows to
    /// infinity, so the limit of 101 must hold for that too.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(1e-6f, 101)]
    [InlineData(float.Epsilon, 101)]
    public void Evenly_spaced_points_end_on_the_goal_and_never_run_on(float spacing, int count) =>
        Assert.Equal(
            Enumerable.Range(1, count).Select(i => 10f * i / count),
            MathUtils.LerpFromToPositions(Vector3.Zero, Ten, spacing).Select(point => point.Z),
            (expected, actual) => MathF.Abs(expected - actual) < 1e-4f
        );

    /// <summary>
    /// Two legs share the time equally despite being 10 and 2 long, so 0.75 is halfway along the
    /// second, at 11. Times outside 0 to 1 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25, 5)]
    [InlineData(0.75, 11)]
    [InlineData(2, 12)]
    public void Each_leg_takes_an_equal_share_of_the_time(float time, float expected) =>
        Assert.Equal(expected, MathUtils.LerpOverPositions([Vector3.Zero, Ten, new(0, 0, 12)], time).Z);

    /// <summary>
    /// The window repeats every 360 degrees and the result stays in the turn nearest the input. 200
    /// is 130 from 330 but 170 from 30, so it gives 330; -400 gives -390, which is -30 one turn
    /// lower.
    /// </summary>
    [Theory]
    [InlineData(350, 350)]
    [InlineData(200, 330)]
    [InlineData(170, 30)]
    [InlineData(-400, -390)]
    public void An_angle_is_clamped_to_the_nearest_turn_of_its_window(float angle, float expected)
    {
        Assert.Equal(expected, MathUtils.ClampAngle(angle, -30, 30));
        Assert.Equal(angle != expected, MathUtils.IsAngleOutOfRange(angle, -30, 30));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    [InlineData(25, 10)]
    public void The_nearest_point_of_a_segment_lies_between_its_ends(float z, float expected) =>
        Assert.Equal(new Vector3(0, 0, expected), MathUtils.ClampPointBetween(new(2, 0, z), Vector3.Zero, Ten));

    /// <summary>
    /// Height is ignored, as the point's Y of 9 shows, and edges count as inside: (2, 2) lies on
    /// the slanted one. At depth 0.001 that edge is at z = 0.0005 for x = 2, so 0.0004 is inside
    /// and a thin triangle must not be mistaken for a flat one.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1, true)]
    [InlineData(4, 2, 2, true)]
    [InlineData(4, 3, 2, false)]
    [InlineData(4, -1, 1, false)]
    [InlineData(0.001, 2, 0.0004, true)]
    [InlineData(0, 1, 0, false)]
    public void A_triangle_holds_its_edges_unless_it_has_no_area(float depth, float x, float z, bool expected) =>
        Assert.Equal(
            expected,
            MathUtils.IsPointInsideTriangle(new(x, 9, z), new(Vector3.Zero, new(4, 0, 0), new(0, 0, depth)))
        );

    /// <summary>
    /// Rounding can leave three collinear corners with a tiny area, so random lines are tried as
    /// well as exact zeros. The third corner and the point may also fall beyond a and b.
    /// </summary>
    [Fact]
    public void A_triangle_with_its_corners_in_a_line_holds_nothing() =>
        Gen.Select(Corner, Corner, Gen.Float[-2, 2], Gen.Float[-0.5f, 1.5f])
            .Sample(
                (a, b, corner, point) =>
                    !MathUtils.IsPointInsideTriangle(Vector3.Lerp(a, b, point), new(a, b, Vector3.Lerp(a, b, corner)))
            );

    [Fact]
    public void Searches_settle_ties_and_empty_input_as_promised()
    {
        using var loop = new TestLoop();
        var (left, right) = (new SceneObject("Left").Transform, new SceneObject("Right").Transform);
        (left.Position, right.Position) = (-Vector3.UnitX, Vector3.UnitX);

        Assert.Same(left, MathUtils.GetClosest(new SceneObject("Middle").Transform, [left, right]));
        // The vector acts as a direction, not a position: right wins along +X although left is
        // farther from that point. On a tie the two-item overload returns null, but the list
        // overload returns the first item.
        Assert.Same(right, MathUtils.GetFurther(Vector3.UnitX, left, right));
        Assert.Null(MathUtils.GetFurther(Vector3.UnitZ, left, right));
        Assert.Same(left, MathUtils.GetFurther(Vector3.UnitZ, [left, right]));
        Assert.Null(MathUtils.GetFurther<Transform>(Vector3.UnitZ, []));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtils.GetClosest(Vector3.Zero, []));
        // The centre is the middle of the extent, 5, and not the average of the points, which
        // would be 11/3.
        Assert.Equal(Ten / 2, MathUtils.GetCenterPoint([Vector3.Zero, Ten, Vector3.UnitZ]));
    }

    [Fact]
    public void Smoothed_turning_goes_the_short_way_round_and_settles()
    {
        using var loop = new TestLoop();
        var (rotation, target) = (Rotations.FromEuler(new(0, 350, 0)), Rotations.FromEuler(new(0, 20, 0)));
        var velocity = Vector3.Zero;

        for (var frame = 0; frame < 120; frame++)
        {
            loop.Step();
            rotation = MathUtils.SmoothDampQuaternion(rotation, target, ref velocity, 0.2f);
            // From 350 to 20 is 30 degrees the short way and 330 the long way, so a wrong turn
            // exceeds the limit on the way. The velocity must be carried from call to call for the
            // damping to settle.
            Assert.InRange(Rotations.Angle(rotation, target), 0, 30.1f);
        }

        Assert.Equal(20, rotation.ToEuler().Y, 0.1f);
    }

    [Fact]
    public void A_box_is_drawn_as_its_twelve_edges()
    {
        using var loop = new TestLoop();

        GizmosUtils.DrawBounds(new Bounds(Vector3.Zero, new(1, 2, 3)), Color.White);

        Assert.Equal(
            [1f, 3, 1, 3, 1, 3, 1, 3, 2, 2, 2, 2],
            DebugLines.All.Select(line => Vector3.Distance(line.From, line.To))
        );
        // From + To is twice the midpoint whichever way a line is drawn, so twelve distinct sums
        // prove that no edge is repeated.
        Assert.Equal(12, DebugLines.All.DistinctBy(line => line.From + line.To).Count());
    }

    /// <summary>
    /// Collects the distinct results of 200 draws. With six equally likely outcomes, the chance of
    /// missing one is about 1e-15.
    /// </summary>
    private static HashSet<T> Outcomes<T>(Func<T> draw) => [.. Enumerable.Range(0, 200).Select(_ => draw())];
}
