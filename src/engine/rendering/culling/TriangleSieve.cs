using System.Runtime.InteropServices;

namespace Engine.Rendering.Culling;

/// <summary>Lists a frame's triangles, less those that face away, lie out of view or are under the ground.</summary>
/// <remarks>A graphics card would not mind them, but drawing in software pays for each, and for its hidden pixels too.</remarks>
public sealed class TriangleSieve
{
    private readonly List<int> _indices = new(3 * 65_536);
    private readonly GroundCover _cover = new();

    /// <summary>Three to a triangle, each into the vertices of the mesh that it came from.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void BeginFrame()
    {
        _indices.Clear();
        _cover.Gather();
    }

    /// <summary>Adds what may be seen of a run of a mesh's vertices, and tells where in the indices that is.</summary>
    public (int First, int Count) Sift(Mesh mesh, Range vertices, in Matrix4x4 world, in Viewpoint view)
    {
        var first = _indices.Count;
        if (view.Within(world) is not var (eye, sides))
        {
            return (first, 0);
        }

        var (start, length) = vertices.GetOffsetAndLength(mesh.Vertices.Length);
        var mayBeCovered = view.Eye.W > 0;
        var height = new Vector4(world.M12, world.M22, world.M32, world.M42);
        foreach (ref readonly var triangle in mesh.Triangles.Slice(start / 3, length / 3))
        {
            var centre = triangle.Ball with { W = 1 };
            var isInView =
                Vector4.Dot(triangle.Plane, eye) > 0
                && Vector4.GreaterThanAll(Vector4.Transform(centre, sides), new Vector4(-triangle.Ball.W));
            if (
                isInView && !(mayBeCovered && Vector4.Dot(centre, height) < 0 && IsCovered(mesh, triangle, world, view))
            )
            {
                _indices.Add(triangle.A);
                _indices.Add(triangle.B);
                _indices.Add(triangle.C);
            }
        }

        return (first, _indices.Count - first);
    }

    private bool IsCovered(Mesh mesh, in Triangle triangle, in Matrix4x4 world, in Viewpoint view) =>
        _cover.Hides(
            view.Eye.AsVector3(),
            Vector3.Transform(mesh.Vertices[triangle.A].Position, world),
            Vector3.Transform(mesh.Vertices[triangle.B].Position, world),
            Vector3.Transform(mesh.Vertices[triangle.C].Position, world)
        );
}
