using System.Runtime.InteropServices;

namespace Engine.Rendering.Shapes;

/// <summary>Paints the triangles of a model's shapes and gathers them into a mesh.</summary>
internal sealed class MeshBuilder
{
    /// <summary>Corners of a model's triangles, with every copy counted: the game's largest model has some 27,000.</summary>
    public const int MostVertices = 1_000_000;

    public static readonly string TooLarge =
        $"a model has at most {MostVertices:N0} corners of triangles, with every copy counted";

    private const float DefaultShade = 0.02f;
    private const float LeastTopSlope = 0.6f;

    // Far enough apart for the depth buffer to tell them apart, too near for the eye to.
    private const float FirstLayerHeight = 0.01f;
    private const float LayerSpacing = 0.002f;

    private readonly List<MeshPart> _parts = [];
    private readonly List<Vertex> _seeThrough = [];
    private readonly List<Shape> _layers = [];
    private long _vertices;

    public static Mesh Build(Shape[] shapes)
    {
        var builder = new MeshBuilder();
        builder.Add(shapes, new Brush());

        var (casting, shadowless) = (new List<Vertex>(), new List<Vertex>());
        foreach (var part in builder._parts.Where(part => part.CastsShadow))
        {
            part.AddExposed(casting, builder._parts);
        }

        // Ground is written before its markings; drawn after them, the part that they cover is never painted.
        foreach (var part in builder._parts.Where(part => !part.CastsShadow).Reverse())
        {
            part.AddExposed(shadowless, builder._parts);
        }
        return new Mesh(
            CollectionsMarshal.AsSpan(casting),
            CollectionsMarshal.AsSpan(shadowless),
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

    /// <summary>Adds one copy of a form.</summary>
    public void Add(List<Facet> facets, Brush brush, Paint? endPaint, bool isClosed)
    {
        // Copies of copies multiply, each within its bounds; the whole is refused before it outgrows the memory.
        _vertices += 3L * facets.Count;
        if (_vertices > MostVertices)
        {
            throw new InvalidDataException(TooLarge);
        }

        var opaque = new List<Vertex>(3 * facets.Count);
        foreach (var facet in facets)
        {
            if (facet.Front.LengthSquared() < 1e-14f)
            {
                continue;
            }

            var normal = Vector3.Normalize(facet.Front);
            var paint =
                (facet.IsEnd ? endPaint : null) ?? (normal.Y > LeastTopSlope ? brush.TopColor : null) ?? brush.Color;
            var isOpaque = paint is not { IsSeeThrough: true };
            isClosed &= isOpaque;
            if (paint is not { From.Color.A: 0f, To.Color.A: 0f })
            {
                AddCorners(isOpaque ? opaque : _seeThrough, facet, normal, brush, paint);
            }
        }
        _parts.Add(new MeshPart(opaque, brush, isClosed));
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

    private static void AddCorners(List<Vertex> vertices, Facet facet, Vector3 normal, Brush brush, Paint? paint)
    {
        var shade = 1f + Noise.Signed(brush.Seed, facet.Face) * (brush.Shade ?? DefaultShade);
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
}
