namespace Engine.Cameras;

/// <summary>A point of view on the world, and the conversions between world and screen that follow from it.</summary>
public sealed class Camera : Component
{
    private const float SmallestDepth = 1e-6f;

    /// <summary>Whether the world is drawn through this camera.</summary>
    public bool IsMain;

    public Lens Lens = new();

    /// <summary>The main camera that was enabled last, or null while there is none.</summary>
    public static Camera? Main => CameraRig.Current.MainCamera;

    /// <summary>What the main camera sees; while there is none, everything counts as seen.</summary>
    internal static Frustum MainView => Main?.Frustum ?? default;

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>From view space to clip space, with depth running from -1 to 1.</summary>
    public Matrix4x4 ProjectionMatrix => Lens.Projection;

    public Frustum Frustum => new(ViewMatrix * ProjectionMatrix);

    /// <summary>Pixels from the bottom left of the screen; z is the depth in world units, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Transform.Rotation).Rotate(point - Transform.Position);
        var half = Lens.HalfSizeAt(MathF.Abs(seen.Z) < SmallestDepth ? SmallestDepth : seen.Z);
        var viewport = (new Vector2(seen.X, seen.Y) / half + Vector2.One) / 2;
        return new Vector3(viewport * Display.Size, seen.Z);
    }

    /// <summary>The world point at pixel (x, y) and depth z.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => PointAt(new Vector2(point.X, point.Y) / Display.Size, point.Z);

    public Ray ScreenRay(Vector2 pixel) => ViewportRay(pixel / Display.Size);

    /// <summary>The ray from the near plane through a place in the view: (0, 0) bottom left, (1, 1) top right.</summary>
    public Ray ViewportRay(Vector2 viewport)
    {
        var direction = Lens.Orthographic ? Transform.Forward : OffsetAt(viewport, 1).Normalized();
        return new Ray(PointAt(viewport, Lens.Near), direction);
    }

    protected override void OnEnabled() => CameraRig.Current.Cameras.Add(this);

    protected override void OnDisabled() => CameraRig.Current.Cameras.Remove(this);

    private Vector3 PointAt(Vector2 viewport, float depth) => Transform.Position + OffsetAt(viewport, depth);

    private Vector3 OffsetAt(Vector2 viewport, float depth) =>
        Transform.Rotation.Rotate(new Vector3((viewport * 2 - Vector2.One) * Lens.HalfSizeAt(depth), depth));
}
