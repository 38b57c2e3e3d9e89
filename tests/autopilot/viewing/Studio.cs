/*
 * Lays exhibits out and sets up the shot of them. Arrange lines them up in rows, and Frame then
 * places the main camera, loads the light and the ground, and stretches shadows and haze to suit
 * the camera's distance. Both turn by the same yaw, so the rows stay square to the picture. Frame
 * works from the exhibits' bounds, so it belongs after whatever moves or poses them.
 */
using Engine.Cameras;
using Engine.Rendering;

namespace Autopilot.Viewing;

/// <summary>The light, the floor and the camera that exhibits are shown with.</summary>
internal sealed class Studio(Arguments args)
{
    private const float Margin = 1.08f;

    /// <summary>What reaches lower than this is not just bedded in the ground, so the floor drops to show it whole.</summary>
    private const float DeepestFooting = -0.4f;

    private readonly Arguments _args = args;
    private readonly Vector3 _angles = new(args.Number("pitch") ?? 35, args.Number("yaw") ?? 0, 0);

    /// <summary>Sets the exhibits out in rows across the view, the first at the back left.</summary>
    public void Arrange(List<Exhibit> exhibits, int? columns)
    {
        var turn = Rotations.AroundAxis(Vectors.Up, _angles.Y);
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(turn));
        // Twelve exhibits at an aspect of 1.5 give the root of 18, about 4.2, and so 5 in a row.
        var perRow =
            columns ?? (exhibits.Count <= 4 ? 4 : (int)MathF.Ceiling(MathF.Sqrt(exhibits.Count * Display.Aspect)));
        var front = 0f;
        foreach (var row in exhibits.Count > 1 ? exhibits.Chunk(Math.Max(perRow, 1)) : [])
        {
            var boxes = Array.ConvertAll(row, exhibit => exhibit.Bounds.Transformed(toView));
            var gap = 0.3f * boxes.Max(box => MathF.Min(box.Size.Length(), 4));

            // A row stands far enough forward not to hide the one behind.
            var depth = boxes.Max(box => box.Size.Z) + gap;
            // A box 2 high seen at pitch 35 covers 2 / tan 35, about 2.9, of the floor behind it.
            // Pitch counts as at least 15, as the tangent nears zero below that and would drive
            // the rows far apart.
            front -= depth + boxes.Max(box => box.Size.Y) / MathF.Tan(MathF.Max(_angles.X, 15) * Scalar.ToRadians);
            var left = -boxes.Sum(box => box.Size.X + gap) / 2;
            foreach (var (exhibit, box) in row.Zip(boxes))
            {
                // Taking off the box's minimum puts its near left corner, not its pivot, at the
                // row's mark.
                exhibit.Stand.Position = turn.Rotate(new Vector3(left - box.Min.X, 0, front - box.Min.Z));
                left += box.Size.X + gap;
            }
        }
    }

    public void Frame(List<Exhibit> exhibits)
    {
        var bounds = exhibits.Select(exhibit => exhibit.Bounds).Aggregate((all, next) => all.Including(next));
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.IsMain = true;
        camera.Lens.FieldOfView = _args.Number("fov") ?? 30 / MathF.Max(Display.Aspect, 1);
        camera.Transform.Rotation = Rotations.FromEuler(_angles);
        var target = _args.Numbers("at", 3) is { } at ? new Vector3(at) : bounds.Center;
        // The fit reads the camera's rotation and field of view, so both are set before this.
        var distance =
            _args.Number("distance") ?? exhibits.Max(exhibit => DistanceToFit(exhibit.Bounds, target, camera));
        camera.Transform.Position = target - camera.Transform.Forward * distance;
        camera.Lens.Near = distance / 20;

        var library = ContentLibrary.Current;
        var sun = library.Load<Template>("templates/lighting").Copy().FindInChildren<SunLight>()!;
        if (_args.Has("sea"))
        {
            library.Load<Template>("templates/sea").Copy();
        }
        else
        {
            var floor = library.Load<Template>("templates/studio-floor").Copy().Transform;
            if (bounds.Min.Y < DeepestFooting && !_args.Has("clip"))
            {
                floor.Position += Vectors.Up * bounds.Min.Y;
            }
        }

        // The game's own distances suit its own camera; one that stands further off takes them along.
        var extra = MathF.Max(distance * 1.7f - sun.ShadowDistance, 0);
        sun.ShadowDistance += extra;
        sun.ShadowHeights = new Vector2(MathF.Min(bounds.Min.Y, 0), bounds.Max.Y);
        Ambience.Current.HazeStart += extra;
        Ambience.Current.HazeEnd += extra;
    }

    /// <summary>
    /// A corner lies distance + seen.Z ahead of the camera and fits while its offset is at most
    /// slope times that, so the distance needed is offset / slope - seen.Z. With a slope of 0.25, a
    /// corner 1 up and 1 nearer than the target needs 4 + 1 = 5.
    /// </summary>
    private static float DistanceToFit(Bounds bounds, Vector3 target, Camera camera)
    {
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation));
        var slope = MathF.Tan(camera.Lens.FieldOfView / 2 * Scalar.ToRadians) / Margin;
        // The three bits of i pick the minimum or maximum on each axis: 5 is binary 101, so
        // maximum X, minimum Y, maximum Z.
        return Enumerable
            .Range(0, 8)
            .Select(i => bounds.Min + bounds.Size * new Vector3(i & 1, (i >> 1) & 1, i >> 2))
            .Select(corner => Vector3.Transform(corner - target, toView))
            .Max(seen => MathF.Max(MathF.Abs(seen.X) / Display.Aspect, MathF.Abs(seen.Y)) / slope - seen.Z);
    }
}
