/*
 * Checks the camera, physics and interface helpers that work from the pointer or the screen
 * centre. The tests build a small scene in a TestLoop, write Controls.Current.PointerPosition, and
 * then call the helpers, which read the pointer from that shared state and not from an argument.
 * The position therefore has to be set before the call it is meant for, and again when a test asks
 * about a second point.
 */
using Engine.Cameras;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Quarn.Behaviours;
using Quarn.UUtils;

namespace Game.Tests.Foundation;

/// <summary>What the utilities find under the pointer, in the world and in the interface.</summary>
public sealed class PointerUtilsTests
{
    [Fact]
    public void A_screen_position_leads_to_the_world_and_back()
    {
        using var loop = new TestLoop();
        var camera = loop.Copy("{ position: [1, 2, 3], rotation: [20, 40, 0], components: { Camera: {} } }")
            .Get<Camera>();
        Controls.Current.PointerPosition = new Vector2(100, 200);

        var world = CameraUtils.GetMouseWorldPosition(camera, 5);

        // Screen depth is counted from the camera, so 5 units beyond the near plane come back as
        // Near + 5.
        Assert.InRange(Vector3.Distance(new(100, 200, camera.Lens.Near + 5), camera.WorldToScreen(world)), 0, 0.01f);
        Assert.True(CameraUtils.InFieldOfView(camera, world));
        Assert.False(CameraUtils.InFieldOfView(camera, world + camera.Transform.Right * 50));
        // The -5 rises to 0 and the 99999 falls to the display height, while the depth of 7 passes
        // through.
        Assert.Equal(new Vector3(0, Display.Height, 7), CameraUtils.ClampWithScreenBounds(new(-5, 99999, 7)));
    }

    [Fact]
    public void The_pointer_ray_finds_the_object_it_hits_and_that_objects_parents()
    {
        using var loop = new TestLoop();
        var camera = loop.Copy("components: { Camera: {} }").Get<Camera>();
        var target = loop.Copy(
            """
            position: [0, 0, 10]
            components: { RoutineRunner: {} }
            children: [{ name: Ball, components: { SphereCollider: { radius: 1 } } }]
            """
        );

        Controls.Current.PointerPosition = CameraUtils.GetScreenCenter();
        Assert.True(PhysicsUtils.RayToClickPoint(camera, out var point, LayerMask.All));
        // The ball's centre is at Z 10 and its radius is 1, so the ray meets it at 10 - 1 = 9.
        Assert.Equal(9, point.Z, 0.01f);
        // The second argument is 5 long and the hit lies at 9, so its length does not limit the
        // ray.
        Assert.Equal(9, GUtils.GetRaycastPoint(Vector3.Zero, new(0, 0, 5)).Z, 0.01f);
        // The collider sits on the child and RoutineRunner on its parent, so the lookup has to
        // climb to find it.
        Assert.Null(PhysicsUtils.RaycastComponent<RoutineRunner>(camera, LayerMask.All));
        Assert.Same(target, PhysicsUtils.RaycastComponentInParent<RoutineRunner>(camera, LayerMask.All)!.SceneObject);

        Controls.Current.PointerPosition = Vector2.Zero;
        // Starting from null tells a callback that did not run from one that was given no hits.
        RayHit[]? hits = null;
        PhysicsUtils.RaycastAllToClickPoint(camera, LayerMask.All, all => hits = all);
        Assert.Empty(hits!);
        // The pointer is still in the corner, so a hit here shows that the ray starts from the
        // screen centre.
        Assert.True(PhysicsUtils.IsFromScreenCenterCollided(camera, LayerMask.All, out _));
    }

    [Fact]
    public void An_element_is_tapped_only_under_the_pointer_and_on_a_layer_of_the_mask()
    {
        using var loop = new TestLoop();
        loop.Copy(
            """
            components: { UIRect: {}, Canvas: {}, PointerDispatcher: {} }
            children: [{ name: Panel, components: { UIRect: { size: 200 }, Image: {} } }]
            """
        );
        loop.Step();

        Controls.Current.PointerPosition = CameraUtils.GetScreenCenter();
        // A mask of 1 holds layer 0 and a mask of 2 holds layer 1; the panel answers to the first.
        Assert.True(UIUtils.UIElementsTapped(new LayerMask(1)));
        Assert.False(UIUtils.UIElementsTapped(new LayerMask(2)));

        Controls.Current.PointerPosition = Vector2.Zero;
        Assert.False(UIUtils.IsPointerOverUI());
    }
}
