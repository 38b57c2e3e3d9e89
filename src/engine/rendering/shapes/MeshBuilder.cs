using System.Runtime.InteropServices;

namespace Engine.Rendering.Shapes;

/// <summary>Paints the triangles of a model's shapes and gathers them into a mesh.</summary>
internal sealed class MeshBuilder
{
    private const float DefaultShade = 0.02f;
    private const float LeastTopSlope = 0.6f;

    // Far enough apart for the depth buffer to tell them apart, too near for the eye to.
    private const float FirstLayerHeight = 0.01f;
    private const float LayerSpacing = 0.002f;

    private readonly List<Vertex> _casting = [];
    private readonly List<Vertex> _shadowless = [];
    private readonly List<Vertex> _seeThrough = [];
    private readonly List<Shape> _layers = [];

    public static Mesh Build(Shape[] shapes)
    {
        var builder = new MeshBuilder();
        builder.Add(shapes, new Brush());

        // Ground is written before its markings; drawn after them, the part that they cover is never shaded.
        var shadowless = builder._shadowless.Chunk(3).Reverse().SelectMany(triangle => triangle).ToArray();
        return new Mesh(
            CollectionsMarshal.AsSpan(builder._casting),
            shadowless,
            CollectionsMarshal.AsSpan(builder._seeThrough)
        );
    }

    public void Add(Shape[] shapes, Brush brush)
    {
        for (var i = 0; i < shapes.Length; i++)
        {
            shapes[i].AddTo(this, brush with { Seed = Noise.Mix(brush.Seed, i) });
        }
    }

    public void Add(Facet facet, Brush brush, Paint? ownPaint)
    {
        var front = facet.Front;
        if (front.LengthSquared() < 1e-14f)
        {
            return;
        }

        var normal = Vector3.Normalize(front);
        var paint = ownPaint ?? (normal.Y > LeastTopSlope ? brush.TopColor : null) ?? brush.Color;
        if (paint is { From.Color.A: 0f, To.Color.A: 0f })
        {
            return;
        }

        var shade = 1f + Noise.Signed(brush.Seed, facet.Face) * (brush.Shade ?? DefaultShade);
        var vertices =
            paint is { IsSeeThrough: true } ? _seeThrough
            : brush.Shadow ?? true ? _casting
            : _shadowless;
        foreach (var corner in (ReadOnlySpan<Corner>)[facet.A, facet.B, facet.C])
        {
            var color = paint?.At(corner.Uv.Y) ?? Color.White;
            vertices.Add(
                new Vertex
                {
                    Position = corner.Position,
                    Normal = normal,
                    Uv = corner.Uv,
                    Glow = brush.Glow,
                    Sway = brush.Sway * MathF.Max(corner.Position.Y, 0f),
                    Color = new Color(color.R * shade, color.G * shade, color.B * shade, color.A),
                }
            );
        }
    }

    /// <summary>How far to lift a marking so that it lies on top of those written before it.</summary>
    public float LayerHeight(Shape marking)
    {
        if (!_layers.Contains(marking))
        {
            _layers.Add(marking);
        }
        return FirstLayerHeight + LayerSpacing * _layers.IndexOf(marking);
    }
}
