namespace Engine.Rendering.Culling;

/// <summary>One triangle of a mesh, with what is needed to tell quickly whether it can be seen.</summary>
/// <param name="Plane">Its normal and offset, which give a positive distance to a point in front of it.</param>
/// <param name="Ball">The centre and radius of a ball that holds it, in any wind.</param>
/// <param name="A">The index of its first vertex, which a neighbour in the same plane may share.</param>
internal readonly record struct Triangle(Vector4 Plane, Vector4 Ball, int A, int B, int C)
{
    /// <summary>How many vertices back a twin is looked for: the triangles of one face follow each other.</summary>
    private const int TwinRange = 9;

    public static Triangle At(Vertex[] vertices, int first)
    {
        var (a, b, c) = (vertices[first], vertices[first + 1], vertices[first + 2]);
        var box = new Bounds(a.Position, a.Position).Including(b.Position).Including(c.Position);
        var sway = MathF.Max(a.Sway, MathF.Max(b.Sway, c.Sway));
        return new Triangle(
            new Vector4(a.Normal, -Vector3.Dot(a.Normal, a.Position)),
            new Vector4(box.Center, box.Size.Length() / 2 + 2 * sway),
            EarliestTwin(vertices, first),
            EarliestTwin(vertices, first + 1),
            EarliestTwin(vertices, first + 2)
        );
    }

    private static int EarliestTwin(Vertex[] vertices, int index)
    {
        for (var other = Math.Max(index - TwinRange, 0); other < index; other++)
        {
            if (vertices[other].LooksLike(vertices[index]))
            {
                return EarliestTwin(vertices, other);
            }
        }

        return index;
    }
}
