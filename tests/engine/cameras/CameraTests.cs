/*
 * Checks the camera against positions worked out by hand. LookingEast sets up the view that the
 * tests start from: a camera at (1, 2, 0) facing along X, with a window half as wide as it is
 * high, so that -Z lies to the right on screen. ToClip gives the matrices' own answer, to compare
 * with the other ways of asking.
 */
using Engine.Cameras;
using static Engine.Tests.Support.Staging;

namespace Engine.Tests.Cameras;

/// <summary>A camera's matrices, screen points, rays and frustum all describe the same view.</summary>
public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 750, 1125)]
    [InlineData(true, 1000, 1250)]
    public void Screen_points_rays_and_matrices_agree(bool orthographic, float x, float y)
    {
        using var loop = new TestLoop();
        var camera = LookingEast(orthographic);
        var point = new Vector3(9, 3, -2);

        var screen = camera.WorldToScreen(point);
        var ray = camera.ScreenRay(new(x, y));
        var clip = ToClip(camera, point);

        // The point is 8 ahead, 1 up and 2 to the right. With 90 degrees the view there is 8 high
        // and 4 wide each way from the middle, giving 500 + 250 and 1000 + 125. The orthographic
        // half height of 4 gives 1000 and 1250.
        AssertNear(new(x, y, 8), screen);
        AssertNear(point, camera.ScreenToWorld(screen));
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
        AssertNear(screen with { Z = 0 }, new((clip.X + 1) * 500, (clip.Y + 1) * 1000, 0));
        // Rays start on the near plane, at depth -1; the far plane, 50 ahead of the camera, is at
        // 1.
        Assert.Equal(-1, ToClip(camera, ray.Origin).Z, 0.001f);
        Assert.Equal(1, ToClip(camera, new(51, 2, 0)).Z, 0.001f);
    }

    [Theory]
    [InlineData(11, 0, true)]
    [InlineData(11, 5.9f, true)]
    [InlineData(11, 7, false)]
    [InlineData(11, -7, false)]
    [InlineData(-2, 0, false)]
    [InlineData(53, 0, false)]
    public void The_frustum_leaves_out_only_what_cannot_be_seen(float x, float z, bool isSeen)
    {
        // Ten ahead, the view reaches 5 to each side, so a ball of radius 1 still shows at 5.9 but
        // not at 7.
        using var loop = new TestLoop();
        var frustum = LookingEast(orthographic: false).Frustum;
        var center = new Vector3(x, 2, z);

        Assert.Equal(isSeen, frustum.Intersects(center, 1));
        Assert.Equal(isSeen, frustum.Intersects(new Bounds(center - Vector3.One, center + Vector3.One)));
    }

    [Theory]
    [InlineData(500, 5)]
    [InlineData(1000, 5)]
    [InlineData(4000, 20)]
    public void A_window_narrower_than_the_lens_allows_loses_no_width(int width, float halfWidthSeen)
    {
        using var loop = new TestLoop();
        var camera = LookingEast(orthographic: false);
        camera.Lens.NarrowestAspect = 0.5f;
        Display.Resize(width, 2000);

        // At 500 wide, a fixed vertical angle would show only 2.5 to each side; the lens must
        // widen to keep 5.
        Assert.Equal(1, ToClip(camera, new Vector3(11, 2, -halfWidthSeen)).X, 0.001f);
    }

    private static Camera LookingEast(bool orthographic)
    {
        Display.Resize(1000, 2000);
        var camera = Place<Camera>(new(1, 2, 0));
        camera.Transform.Forward = Vectors.Right;
        camera.Lens = new Lens
        {
            FieldOfView = 90,
            Orthographic = orthographic,
            OrthographicSize = 4,
            Far = 50,
        };
        return camera;
    }

    private static Vector3 ToClip(Camera camera, Vector3 point)
    {
        var clip = Vector4.Transform(point, camera.ViewMatrix * camera.ProjectionMatrix);
        return clip.AsVector3() / clip.W;
    }
}
