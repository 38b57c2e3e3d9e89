using Engine.Rendering.Culling;

namespace Engine.Rendering;

/// <summary>Flat-shaded triangles: first those that cast shadows, then the other solid ones, then the see-through.</summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private readonly Triangle[] _triangles;

    public Mesh(ReadOnlySpan<Vertex> casting, ReadOnlySpan<Vertex> shadowless, ReadOnlySpan<Vertex> seeThrough)
    {
        _vertices = [.. casting, .. shadowless, .. seeThrough];
        _triangles = [.. Enumerable.Range(0, _vertices.Length / 3).Select(i => Triangle.At(_vertices, 3 * i))];
        CastingCount = casting.Length;
        SolidCount = casting.Length + shadowless.Length;
        Bounds = Enclose(_vertices);
    }

    /// <summary>Three to a triangle, ordered so that (b - a) x (c - a) points outwards.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices;

    /// <summary>How many of the first vertices cast a shadow.</summary>
    public int CastingCount { get; }

    /// <summary>How many of the first vertices cannot be seen through.</summary>
    public int SolidCount { get; }

    public Bounds Bounds { get; }

    internal ReadOnlySpan<Triangle> Triangles => _triangles;

    internal static Bounds Enclose(ReadOnlySpan<Vertex> vertices)
    {
        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return new Bounds(min, max);
    }
}
