/*
 * Counts how many of a unit box's 12 triangles the sieve keeps for a given place and view.
 * LookDown sets a camera 20 above the origin, facing straight down, and Kept sifts the box once
 * with a fresh sieve.
 */
using Engine.Cameras;
using Engine.Rendering;
using Engine.Rendering.Culling;

namespace Engine.Tests.Rendering;

public sealed class TriangleSieveTests
{
    /// <summary>
    /// Right below the camera only the top shows, which is 2 triangles; at x = 2.5 the side facing
    /// the camera joins it. At x = 30 the box is out of view unless it is wide enough to reach back
    /// under the camera. Mirroring reverses the corner order and must not change the result.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 2)]
    [InlineData(0, 1, -1, 2)]
    [InlineData(2.5f, 1, 1, 4)]
    [InlineData(2.5f, 1, -1, 4)]
    [InlineData(30, 1, 1, 0)]
    [InlineData(30, 59, 1, 2)]
    [InlineData(0, 0, 1, 0)]
    public void Only_faces_in_view_and_turned_to_the_camera_are_kept(float x, float width, float mirror, int triangles)
    {
        using var loop = new TestLoop();
        var world = Matrix4x4.CreateScale(width * mirror * 1.1f, 1, 1) * Matrix4x4.CreateTranslation(x, 0, 0);

        Assert.Equal(triangles, Kept(loop, world, LookDown()));
    }

    [Theory]
    [InlineData(0, -2, 0, 0)]
    [InlineData(0, -2, -0.5f, 2)]
    [InlineData(0, 1, 0, 2)]
    [InlineData(2.5f, -2, 0, 4)]
    public void What_lies_wholly_under_ground_at_rest_is_left_out(float x, float y, float groundHeight, int triangles)
    {
        using var loop = new TestLoop();
        // The two grounds meet at x = 0 and cover -1.5 to 1.5 together, so the box in the middle
        // is hidden only by both at once.
        foreach (var side in (float[])[-1, 1])
        {
            var ground = new SceneObject("Ground").Add<OpaqueGround>();
            (ground.Size, ground.Transform.Position) = (
                new Vector2(1.5f, 4),
                new Vector3(0.75f * side, groundHeight, 0)
            );
        }

        Assert.Equal(triangles, Kept(loop, Matrix4x4.CreateTranslation(x, y, 0), LookDown()));
    }

    [Theory]
    [InlineData(-30, 4)]
    [InlineData(30, 0)]
    public void Something_out_of_view_is_kept_for_the_sun_if_its_shadow_can_fall_into_view(float x, int triangles)
    {
        using var loop = new TestLoop();
        // The light falls 5 across for each 1 down, so from a height of 6 a shadow travels 30
        // towards positive x: from -30 into view, from 30 further away.
        var sun = LookDown().ForShadows(new Vector3(5, -1, 0).Normalized(), length: 35);

        Assert.Equal(triangles, Kept(loop, Matrix4x4.CreateTranslation(x, 6, 0), sun));
    }

    private static Viewpoint LookDown()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = Vectors.Up * 20;
        camera.Transform.Rotation = Rotations.FromEuler(new Vector3(90, 0, 0));
        return Viewpoint.Of(camera);
    }

    private static int Kept(TestLoop loop, Matrix4x4 world, Viewpoint view)
    {
        var sieve = new TriangleSieve();
        sieve.BeginFrame();
        return sieve.Sift(loop.Load<Model>("shapes: [{ box: 1 }]").Mesh, .., world, view).Count / 3;
    }
}
