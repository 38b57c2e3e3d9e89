/*
 * Pins down edge cases of the collection, range, vector, routine and hierarchy extensions. The
 * numeric tests are single expressions over plain values, while the routine and hierarchy tests
 * need a TestLoop to hold scene objects.
 */
using Quarn.Behaviours;
using Quarn.UUtils.Extensions;

namespace Game.Tests.Foundation;

/// <summary>The library's extension methods where they do more than forward a call.</summary>
public sealed class ExtensionTests
{
    /// <summary>
    /// The lower bound is tested first. On an empty array, -3 becomes 0, but 0 passes that test and
    /// falls to the upper bound, count - 1 = -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, false)]
    [InlineData(0, -3, 0, false)]
    [InlineData(3, 2, 2, true)]
    [InlineData(3, 3, 2, false)]
    public void Index_guards_know_the_ends_of_a_collection(int count, int index, int clamped, bool isInRange) =>
        Assert.Equal((clamped, isInRange), (new int[count].ClampWithSize(index), new int[count].IndexInRange(index)));

    /// <summary>
    /// The last two rows use a reversed range of 2 to 1: 1.5 is below the minimum and gives 2,
    /// while 2 passes that test and is cut to the maximum, 1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 2)]
    [InlineData(1, 3, 9, 3)]
    [InlineData(2, 1, 1.5, 2)]
    [InlineData(2, 1, 2, 1)]
    public void A_range_tests_its_minimum_first(float min, float max, float value, float expected) =>
        Assert.Equal(expected, new RangeValue<float>(min, max).ClampInRange(value));

    [Fact]
    public void Dividing_by_a_zero_component_leaves_it_alone() =>
        Assert.Equal(new Vector3(2, 6, 2), new Vector3(4, 6, 8).Divide(new(2, 0, 4)));

    [Fact]
    public void Setting_a_routine_stops_the_one_it_replaces()
    {
        using var loop = new TestLoop();
        var owner = new SceneObject("Owner").Add<RoutineRunner>();
        List<string> done = [];
        Routine? handle = null;
        IEnumerator<Pause>? body = null;

        // Both overloads are covered, one keeping a Routine and one the enumerator. Each body
        // waits a frame before it reports, so a replaced routine left running would add its old
        // name.
        owner.SetRoutine(ref handle, Report("old handle"));
        owner.SetRoutine(ref handle, Report("new handle"));
        owner.SetRoutine(ref body, Report("old body"));
        owner.SetRoutine(ref body, Report("new body"));
        loop.Step(2);

        Assert.Equal(["new handle", "new body"], done);

        IEnumerator<Pause> Report(string name)
        {
            yield return Pause.NextFrame;
            done.Add(name);
        }
    }

    [Fact]
    public void First_children_stop_at_one_level_but_layers_go_all_the_way_down()
    {
        using var loop = new TestLoop();
        var root = loop.Copy(
            """
            children:
              - { name: Bare, children: [{ name: Deep, components: { RoutineRunner: {} } }] }
              - { name: Near, components: { RoutineRunner: {} } }
            """
        );

        root.SetLayerRecursive(3);

        Assert.Equal(
            ["Near"],
            root.Transform.GetComponentsInFirstChildren<RoutineRunner>().Select(found => found.Name)
        );
        // The four layers belong to the root, Bare, Deep and Near, as the search includes the
        // object it starts from.
        Assert.Equal([3, 3, 3, 3], root.FindAllInChildren<Transform>().Select(each => each.SceneObject.Layer));
    }
}
