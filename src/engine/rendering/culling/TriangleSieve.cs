namespace Engine.Rendering.Culling;

/// <summary>Lists a frame's triangles, less those that face away, lie out of view or are under the ground.</summary>
/// <remarks>A graphics card would not mind them, but drawing in software pays for each, and for its hidden pixels too.</remarks>
public sealed class TriangleSieve
{
    private readonly GroundCover _cover = new();
    private int[] _indices = new int[3 * 65_536];
    private int _count;

    /// <summary>Three to a triangle, each into the vertices of the mesh that it came from.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _count);

    public void BeginFrame()
    {
        _count = 0;
        _cover.Gather();
    }

    /// <summary>Adds what may be seen of a run of a mesh's vertices, and tells where in the indices that is.</summary>
    public (int First, int Count) Sift(Mesh mesh, Range vertices, in Matrix4x4 world, in Viewpoint view)
    {
        var (start, length) = vertices.GetOffsetAndLength(mesh.Vertices.Length);
        if (length == 0 || view.Within(world) is not var (eye, sides))
        {
            return default;
        }

        if (_count + length > _indices.Length)
        {
            Array.Resize(ref _indices, 2 * (_count + length));
        }

        var (first, count) = (_count, 0);
        var kept = _indices.AsSpan(first);
        var heights = view.IsSun ? Vector4.UnitW : new Vector4(world.M12, world.M22, world.M32, world.M42);
        foreach (ref readonly var triangle in mesh.Triangles.Slice(start / 3, length / 3))
        {
            var centre = triangle.Ball with { W = 1 };
            if (!Vector4.GreaterThanAll(Vector4.Transform(centre, sides), new Vector4(-triangle.Ball.W)))
            {
                continue;
            }

            if (Vector4.Dot(centre, heights) < 0 && IsCovered(mesh, triangle, world, view))
            {
                continue;
            }

            // Which way the next triangle faces cannot be guessed, so it is quicker to write each one than to branch.
            (kept[count], kept[count + 1], kept[count + 2]) = (triangle.A, triangle.B, triangle.C);
            count += 3 * (Vector4.Dot(triangle.Plane, eye) > 0 ? 1 : 0);
        }

        _count += count;
        return (first, count);
    }

    private bool IsCovered(Mesh mesh, in Triangle triangle, in Matrix4x4 world, in Viewpoint view) =>
        _cover.Hides(
            view.Eye.AsVector3(),
            Vector3.Transform(mesh.Vertices[triangle.A].Position, world),
            Vector3.Transform(mesh.Vertices[triangle.B].Position, world),
            Vector3.Transform(mesh.Vertices[triangle.C].Position, world)
        );
}
