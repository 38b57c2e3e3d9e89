/*
 * Tests PoolService through a pooled component that records each time it is taken out or put back.
 * Make copies a service with an optional pool configuration and initializes it, after which the
 * tests spawn and despawn copies and let time pass for the delayed returns. Capacity, recycling,
 * placement and destroyed objects are each checked by which instance comes back and by its
 * history.
 */
using Core.Pooling;

namespace Game.Tests.Foundation;

public sealed class PoolTests
{
    [Fact]
    public void A_pool_preloads_up_to_its_capacity_and_then_has_nothing_to_give()
    {
        using var loop = new TestLoop();
        var (pools, spark) = Make(loop, "{ template: templates/spark, preload: 3, capacity: 2 }");
        var pool = Assert.Single(pools.Transform.Children);
        // The capacity wins over the preload: 3 are asked for, but only 2 are made.
        Assert.Equal(("Spark Pool", 2), (pool.Name, pool.Children.Count));

        var first = pools.Spawn(spark)!;
        Assert.NotSame(first, pools.Spawn(spark));
        Assert.Null(pools.Spawn(spark));
        Assert.Null(pools.SpawnAndDespawnInTime(spark, 1, Vector3.Zero, Quaternion.Identity));

        pools.Despawn(first);
        // Returning a copy twice has no further effect, which is why the history below holds a
        // single "in". Otherwise one copy could be handed to two callers.
        pools.Despawn(first);
        Assert.False(first.SceneObject.Active);
        Assert.Same(first, pools.Spawn(spark));
        Assert.Equal("out in out ", first.History);
    }

    [Fact]
    public void A_recycling_pool_takes_back_its_oldest_copy_instead_of_growing()
    {
        using var loop = new TestLoop();
        var (pools, spark) = Make(loop, "{ template: templates/spark, recycle: true, capacity: 5 }");

        var first = pools.Spawn(spark)!;

        // The capacity of 5 leaves room to grow, yet the copy in use is returned and spawned
        // again.
        Assert.Same(first, pools.Spawn(spark));
        Assert.Equal("out in out ", first.History);
    }

    [Fact]
    public void A_copy_is_placed_as_asked_and_comes_back_on_time()
    {
        using var loop = new TestLoop();
        var (pools, spark) = Make(loop);
        var parent = loop.Copy("position: [10, 0, 0]").Transform;

        // Without a position the template's own (0, 1, 0) is kept relative to the parent, giving
        // (10, 1, 0). The position passed below is in world space, so the parent at 10 does not
        // shift it.
        Assert.Equal(new Vector3(10, 1, 0), pools.Spawn(spark, parent)!.Transform.Position);
        var placed = pools.SpawnAndDespawnInTime(spark, 1, new Vector3(3, 2, 1), Quaternion.Identity, parent)!;
        Assert.Equal((parent, new Vector3(3, 2, 1)), (placed.Transform.Parent, placed.Transform.Position));

        loop.Run(0.9f);
        Assert.True(placed.IsLive);
        loop.Run(0.2f);
        Assert.Equal(("Spark Pool", false), (placed.Transform.Parent!.Name, placed.IsLive));
    }

    [Fact]
    public void A_copy_destroyed_with_its_parent_is_never_handed_out_again()
    {
        using var loop = new TestLoop();
        var (pools, spark) = Make(loop, "{ template: templates/spark, capacity: 1 }");
        var parent = new SceneObject("Parent");
        pools.SpawnAndDespawnInTime(spark, 0.5f, Vector3.Zero, Quaternion.Identity, parent.Transform);

        parent.Destroy();
        loop.Run(1);

        // The pool holds one copy at most, so a live one can come only if the destroyed copy gave
        // up its place. The delayed return, due at 0.5 seconds, has also passed without an error.
        Assert.True(pools.Spawn(spark)!.IsLive);
    }

    [Fact]
    public void Delayed_returns_end_with_the_service()
    {
        using var loop = new TestLoop();
        var (pools, spark) = Make(loop);
        var copy = pools.SpawnAndDespawnInTime(spark, 0.5f, Vector3.Zero, Quaternion.Identity)!;

        pools.SceneObject.Destroy();
        loop.Run(1);

        // The missing "in" shows that the return due at 0.5 seconds did not run after the service
        // was destroyed.
        Assert.Equal("out ", copy.History);
    }

    /// <summary>
    /// An empty configuration leaves the list of pools empty, so the spark falls back on the
    /// default of one preloaded copy.
    /// </summary>
    private static (PoolService Pools, Template<PooledSpark> Spark) Make(TestLoop loop, string configuration = "")
    {
        var key = loop.Write(
            "templates/spark",
            "{ name: Spark, position: [0, 1, 0], components: { PooledSpark: {} } }"
        );
        var pools = loop.Copy(
                $$"""components: { PoolService: { defaultPoolConfig: { preload: 1 }, poolConfigs: [{{configuration}}] } }"""
            )
            .Get<PoolService>();
        pools.Initialize();
        return (pools, ContentLibrary.Current.Load<Template>(key).As<PooledSpark>());
    }

    /// <summary>
    /// Appends a word for each callback, so one string shows both how often they ran and in which
    /// order.
    /// </summary>
    private sealed class PooledSpark : Component, IPoolable
    {
        public string History { get; private set; } = "";

        public void OnSpawn() => History += "out ";

        public void OnDespawn() => History += "in ";
    }
}
