/*
 * Pins down the conventions of the maths types: handedness, the order of Euler angles, curves,
 * damping and parenting. The tests stand apart and share only the generator of angles. Those on
 * plain numbers and rotations need no running loop; the one on transforms opens a TestLoop to
 * build its objects.
 */
using CsCheck;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Maths;

public sealed class MathsTests
{
    /// <summary>
    /// Multiples of 5 from -360 to 360, so samples can land exactly on awkward pitches such as 90
    /// and -90.
    /// </summary>
    private static readonly Gen<Vector3> Angles = Gen.Select(
        Gen.Int[-72, 72],
        Gen.Int[-72, 72],
        Gen.Int[-72, 72],
        (x, y, z) => new Vector3(x, y, z) * 5
    );

    [Fact]
    public void Space_is_left_handed_and_Euler_angles_apply_z_then_x_then_y()
    {
        AssertNear(Vectors.Right, Rotations.FromEuler(new(0, 90, 0)).Rotate(Vectors.Forward));
        AssertNear(-Vectors.Up, Rotations.FromEuler(new(90, 0, 0)).Rotate(Vectors.Forward));
        // Z turns right to up, X turns up to forward, and Y turns forward to right. Another order
        // of the three ends elsewhere.
        AssertNear(Vectors.Right, Rotations.FromEuler(new(90, 90, 90)).Rotate(Vectors.Right));
    }

    [Fact]
    public void Euler_angles_and_look_rotations_give_back_the_rotation_they_came_from() =>
        Angles.Sample(angles =>
        {
            var rotation = Rotations.FromEuler(angles);
            var looked = Rotations.Look(rotation.Rotate(Vectors.Forward), rotation.Rotate(Vectors.Up));
            return Rotations.Angle(rotation, Rotations.FromEuler(rotation.ToEuler())) < 0.1f
                && Rotations.Angle(rotation, looked) < 0.1f;
        });

    [Fact]
    public void A_curve_meets_its_keys_and_never_leaves_their_range()
    {
        var curve = new Curve(new(0, 0), new(0.1f, 1), new(0.9f, 1), new(1, 0.5f));

        // The inputs -1 and 1.2 lie outside the keys, so they take the end values 0 and 0.5.
        Assert.Equal([0, 1, 1, 0.5f], new[] { -1, 0.1f, 0.5f, 1.2f }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1.00001f));
    }

    [Fact]
    public void Smooth_damping_does_not_depend_on_the_frame_rate()
    {
        Assert.Equal(After(frames: 3), After(frames: 72), 0.001f);
        Assert.InRange(After(frames: 3), 0.75f, 0.85f);

        static float After(int frames)
        {
            var (value, velocity) = (0f, 0f);
            for (var frame = 0; frame < frames; frame++)
            {
                // The same 0.3 seconds are cut into 3 or 72 frames, with the velocity carried from
                // call to call.
                value = Scalar.SmoothDamp(value, 1, ref velocity, smoothTime: 0.2f, 0.3f / frames);
            }

            return value;
        }
    }

    [Fact]
    public void A_child_rides_along_and_keeps_either_pose_when_it_changes_parent()
    {
        using var loop = new TestLoop();
        var parent = loop.Copy("{ position: [10, 0, 0], rotation: 90, scale: 2 }").Transform;
        var (rider, guest) = (loop.Copy("position: [0, 0, 1]").Transform, loop.Copy("position: [0, 0, 1]").Transform);

        rider.SetParent(parent, keepWorldPose: false);
        guest.SetParent(parent);
        parent.Position += Vectors.Up;

        // The local (0, 0, 1) doubles to (0, 0, 2), turns to (2, 0, 0) and is added to the
        // parent's (10, 1, 0).
        AssertNear(new(12, 1, 0), rider.Position);
        AssertNear(new(0, 1, 1), guest.Position);
        AssertNear(Vectors.Forward, guest.Forward);
        AssertNear(Vector3.One, guest.WorldScale);
    }
}
