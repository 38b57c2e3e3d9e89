/*
 * Checks overlap and ray queries against colliders placed at known distances. Tests build their
 * shapes with the shared helpers and then query at once, mostly without stepping the loop, so the
 * answers must reflect the transforms as they stand. Expected values follow from the geometry of
 * the shapes.
 */
using Engine.Physics;
using static Engine.Tests.Physics.Solids;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Physics;

/// <summary>Overlaps and rays see the colliders as they are at the moment of asking.</summary>
public sealed class QueryTests
{
    [Fact]
    public void An_overlap_lists_the_masked_layers_nearest_first()
    {
        using var loop = new TestLoop();
        var far = Trunk(new(-2.2f, 0, 0), 0.4f);
        var near = Trunk(new(1, 0, 0), 0.4f);
        // Its centre is 11 away but its face, at Z = 1.5, only 1.5. It sorts between the trunks at
        // 0.6 and 1.8, so the order goes by surface and not by centre.
        var wide = Box(new(0, 1, 11), new(40, 2, 19));
        // About 2.43 away, just out of reach, though its bounding box overlaps that of the sphere.
        Trunk(new(2, 0, 2), 0.4f);
        Trunk(new(257, 0, 0), 0.4f);
        Trunk(new(0, 0, -1), 0.4f).SceneObject.Layer = 3;

        Assert.Equal([near, wide, far], Overlap(Vectors.Up, 2, new LayerMask(1)));
    }

    [Fact]
    public void An_overlap_follows_every_change_without_a_step()
    {
        using var loop = new TestLoop();
        var parent = new SceneObject("Parent").Transform;
        var box = Box(Vector3.Zero, new(8, 1, 1));
        box.Transform.SetParent(parent);
        bool IsAt(float x, float z) => Overlap(new(x, 0, z), 0.1f, LayerMask.All).Contains(box);
        Assert.True(IsAt(3, 0));

        parent.Position = new(20, 0, 0);
        parent.Rotation = Rotations.FromEuler(new(0, 45, 0));
        // A yaw of 45 turns the long axis towards +X and -Z. (22, -2) lies 2.83 along it, within
        // the half length of 4, while (25, -5) lies 7.07 along it and needs the doubled scale
        // below.
        Assert.Equal([false, true, false, false], [IsAt(3, 0), IsAt(22, -2), IsAt(22, 2), IsAt(25, -5)]);

        parent.LocalScale = new(2);
        Assert.True(IsAt(25, -5));

        parent.LocalScale = Vector3.Zero;
        // At zero scale the collider is not found even at its own centre, and it must recover when
        // the scale returns.
        Assert.False(IsAt(20, 0));

        parent.LocalScale = Vector3.One;
        Assert.True(IsAt(20, 0));

        box.Enabled = false;
        Assert.False(IsAt(20, 0));

        // Moved while disabled, so the collider has to be found at its new place once enabled.
        parent.Position = Vector3.Zero;
        box.Enabled = true;
        Assert.True(IsAt(0, 0));

        parent.SceneObject.Destroy();
        loop.Step();
        Assert.False(IsAt(0, 0));
    }

    [Fact]
    public void A_ray_meets_each_kind_of_shape_on_its_surface_in_order()
    {
        using var loop = new TestLoop();
        var box = Box(new(0.5f, 1, 900), new(2), new(0, 45, 0));
        var ball = Place<SphereCollider>(new(0.3f, 1, 10));
        var trunk = Trunk(new(0, 0, 5), 0.5f);
        // Contains the ray's origin and is not reported.
        Box(Vectors.Up, Vector3.One);
        // Misses the ray by 0.01.
        Trunk(new(0.51f, 0, 3), 0.5f);
        var ray = new Ray(Vectors.Up, Vectors.Forward);

        var hits = Queries.RaycastAll(ray, 10000, LayerMask.All);

        Assert.Equal([trunk, ball, box], hits.Select(hit => hit.Collider));
        AssertNear(new(0, 1, 4.5f), hits[0].Point);
        // The ball's middle is 0.3 to the side, which is 0.6 of its radius of 0.5; the other part
        // is 0.8.
        AssertNear(new(-0.6f, 0, -0.8f), hits[1].Normal);
        // Turned by 45 degrees, the corner points at the ray from sqrt(2) before the middle. The
        // ray passes 0.5 to the side and meets the slanted face 0.5 later.
        AssertNear(new(0, 1, 900.5f - MathF.Sqrt(2)), hits[2].Point);
        AssertNear(new Vector3(-1, 0, -1).Normalized(), hits[2].Normal);
        Assert.True(Queries.Raycast(ray, 10000, LayerMask.All, out var first));
        Assert.Equal(hits[0], first);
        // The nearest surface is 4.5 away.
        Assert.False(Queries.Raycast(ray, 4.4f, LayerMask.All, out _));
        Assert.False(Queries.Raycast(ray, 10000, new LayerMask(2), out _));
    }

    private static List<Collider> Overlap(Vector3 center, float radius, LayerMask mask)
    {
        var results = new List<Collider>();
        Queries.OverlapSphere(center, radius, mask, results);
        return results;
    }
}
