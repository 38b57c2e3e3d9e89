/*
 * Checks where the main camera ends up when rig cameras are enabled, switched off or given moving
 * targets. MainCamera adds the CameraBlender that moves it, Place puts rig cameras into the scene,
 * and each loop step brings the main camera up to date. The expected poses come from blend times
 * and damping worked out by hand.
 */
using Engine.Cameras;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Cameras;

/// <summary>The rig follows its targets and eases from one camera to the next.</summary>
public sealed class RigTests
{
    [Fact]
    public void The_first_frame_cuts_to_the_camera_enabled_last_at_its_authored_pose()
    {
        using var loop = new TestLoop();
        var main = MainCamera();
        Place<Camera>();
        Place<RigCamera>(new(1, 1, 1));
        var last = Place<RigCamera>(new(5, 6, 7));
        last.Transform.Forward = Vectors.Right;
        last.Lens.FieldOfView = 42;

        loop.Step();

        Assert.Same(main, Camera.Main);
        AssertNear(new(5, 6, 7), main.Transform.Position);
        AssertNear(Vectors.Right, main.Transform.Forward);
        Assert.Equal(42, main.Lens.FieldOfView);
    }

    [Fact]
    public void A_switch_eases_from_what_is_on_screen_even_in_the_middle_of_a_blend()
    {
        using var loop = new TestLoop();
        var main = MainCamera();
        Place<RigCamera>();
        loop.Step();
        var second = Place<RigCamera>(new(10, 0, 0));
        second.Transform.Forward = Vectors.Right;
        second.Lens.FieldOfView = 40;

        loop.Step(1, 0.1f);
        // A tenth of the way through the blend, a steady pace would give 1; easing in gives less.
        Assert.InRange(main.Transform.Position.X, 0.01f, 0.5f);
        loop.Step(4, 0.1f);
        AssertNear(new(5, 0, 0), main.Transform.Position);
        Assert.Equal(45, main.Transform.Rotation.ToEuler().Y, 0.1f);
        Assert.Equal(50, main.Lens.FieldOfView, 0.1f);

        // The blend is only half done, at 5. The way back must start from there, not from 10, so
        // half a second later the camera is at 2.5.
        second.SceneObject.Active = false;
        loop.Step(5, 0.1f);
        AssertNear(new(2.5f, 0, 0), main.Transform.Position);
        loop.Step(5, 0.1f);
        AssertNear(Vector3.Zero, main.Transform.Position);
    }

    [Theory]
    [InlineData(240)]
    [InlineData(10)]
    public void It_trails_a_target_alike_at_any_frame_rate_and_snaps_to_a_new_one(int framesPerSecond)
    {
        using var loop = new TestLoop();
        var main = MainCamera();
        var target = new SceneObject("Target").Transform;
        var rig = Place<RigCamera>();
        (rig.FollowOffset, rig.LookOffset, rig.Damping) = (new(0, 9, -6), new(0, 1, 0), 0.5f);
        rig.Follow = rig.LookAt = target;
        loop.Step();

        for (var frame = 1; frame <= framesPerSecond; frame++)
        {
            target.Position = new(6f * frame / framesPerSecond, 0, 0);
            loop.Step(1, 1f / framesPerSecond);
        }

        // A target moving at 6 a second, with damping 0.5, is trailed by 6 * 0.5 * (1 - exp(-1 /
        // 0.5)), about 2.6 after one second. Both frame rates must give this same lag.
        AssertNear(new(6 - 3 * (1 - MathF.Exp(-2)), 9, -6), main.Transform.Position);
        // The view has no sideways part, so the point looked at trails just as the position does.
        // From (0, 9, -6) to (0, 1, 0) is (0, -8, 6), of length 10.
        AssertNear(new(0, -0.8f, 0.6f), main.Transform.Forward);

        rig.Follow = rig.LookAt = new SceneObject("Other").Transform;
        loop.Step();
        // A new target is taken up at its full offset within one frame, with no lag carried over.
        AssertNear(new(0, 9, -6), main.Transform.Position);
    }

    private static Camera MainCamera()
    {
        var camera = Place<Camera>();
        camera.IsMain = true;
        camera.SceneObject.Add<CameraBlender>();
        return camera;
    }
}
