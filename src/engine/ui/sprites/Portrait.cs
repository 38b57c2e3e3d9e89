using Engine.Rendering;

namespace Engine.UI;

/// <summary>A layer that shows one or more of the game's models, in sunlight and as large as fits.</summary>
public sealed class Portrait : SpriteLayer, ILoadedFromContent
{
    public Model? Model;

    /// <summary>Further models, or all of them.</summary>
    public PosedModel[] Models = [];

    /// <summary>Degrees that the subject is turned; at 0 its front, +z, faces the viewer.</summary>
    public float Yaw = 30;

    /// <summary>Degrees that the viewer looks down on it.</summary>
    public float Pitch = 20;

    /// <summary>The design units to fit it in; all the room there is unless given.</summary>
    public Vector2? Size;

    /// <summary>The way to the sun as the viewer sees it: right, up and away.</summary>
    public Vector3 ToSun = new(-0.5f, 0.75f, -0.6f);

    public Color SunColor = new(0.52f, 0.44f, 0.27f);

    /// <summary>Ambient light on faces that look up.</summary>
    public Color SkyColor = new(0.68f, 0.74f, 0.86f);

    /// <summary>Ambient light on faces that look down.</summary>
    public Color GroundColor = new(0.54f, 0.51f, 0.62f);

    public void OnLoaded() => ContentRules.Require(Model is not null || Models.Length > 0, "a portrait needs a model");

    internal override Figure Prepare(Painting painting)
    {
        var corners = CornersInView();
        Frame(corners, painting);
        var colors = TriangleRaster.Draw(corners, painting.Width, painting.Height);
        var distances = DistanceField.Of(Array.ConvertAll(colors, color => color.W), painting.Width);
        return new Figure(
            point => distances[painting.IndexAt(point)] / painting.Density,
            (point, _) => colors[painting.IndexAt(point)]
        );
    }

    private TriangleRaster.Corner[] CornersInView()
    {
        var view =
            Matrix4x4.CreateRotationY((180 + Yaw) * Scalar.ToRadians)
            * Matrix4x4.CreateRotationX(-Pitch * Scalar.ToRadians)
            * Matrix4x4.CreateRotationZ(Rotation * Scalar.ToRadians);
        var subjects = Model is null ? Models : [new PosedModel { Model = Model }, .. Models];
        var corners = new TriangleRaster.Corner[subjects.Sum(posed => posed.Model.Mesh.Vertices.Length)];
        var count = 0;
        foreach (var posed in subjects)
        {
            var toView = posed.Pose * view;
            foreach (var vertex in posed.Model.Mesh.Vertices)
            {
                var normal = Vector3.TransformNormal(vertex.Normal, toView).Normalized();
                corners[count++] = new(Vector3.Transform(vertex.Position, toView), Shade(vertex, normal), normal.Z < 0);
            }
        }

        return corners;
    }

    private Vector4 Shade(Vertex vertex, Vector3 normal)
    {
        var sun = SunColor.ToVector() * MathF.Max(0, Vector3.Dot(normal, ToSun.Normalized()));
        var ambient = Color.Lerp(GroundColor, SkyColor, (normal.Y + 1) / 2).ToVector();
        var light = Vector4.Lerp(sun + ambient, Vector4.One, vertex.Glow) with { W = 1 };
        return Painting.Premultiplied(Color.FromVector(Vector4.Min(vertex.Color.ToVector() * light, Vector4.One)));
    }

    /// <summary>Moves the corners from view space to the painting's pixels.</summary>
    private void Frame(TriangleRaster.Corner[] corners, Painting painting)
    {
        if (corners.Length == 0)
        {
            return;
        }

        var bounds = Edges.BoundsOf(Array.ConvertAll(corners, corner => corner.Position.AsVector2()));
        var fit = (Size ?? RoomOn(painting)) / bounds.Size;
        foreach (ref var corner in corners.AsSpan())
        {
            var point = At + (corner.Position.AsVector2() - bounds.Center) * MathF.Min(fit.X, fit.Y);
            corner = corner with { Position = new Vector3(painting.PixelOf(point), corner.Position.Z) };
        }
    }
}
