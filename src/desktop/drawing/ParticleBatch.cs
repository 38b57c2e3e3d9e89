/*
 * Each frame AddTo copies the particles in view into one vertex array, already moved to world
 * space and tinted, and adds pieces that are runs of it to the draw list. Merge goes over each
 * emitter twice, for its solid particles and then its blended ones, so that each kind forms an
 * unbroken run. The mesh is updated once at the end, before any of the pieces is drawn.
 */
using Engine.Cameras;
using Engine.Particles;
using Engine.Rendering;
using Whistlestop.Gpu;

namespace Whistlestop.Drawing;

/// <summary>Merges every particle in view into one mesh each frame, so that an emitter costs a draw or two.</summary>
internal sealed class ParticleBatch : IDisposable
{
    /// <summary>Vertices; particles beyond this many in view are left out.</summary>
    private const int Capacity = 60_000;

    private readonly Vertex[] _vertices = new Vertex[Capacity];
    private readonly GpuMesh _mesh;
    private int _count;

    public ParticleBatch() => _mesh = new GpuMesh(_vertices, changes: true);

    public void AddTo(DrawList list, Camera camera)
    {
        _count = 0;
        var (view, facing) = (camera.Frustum, camera.Transform.Rotation);
        foreach (var emitter in ParticlePass.Current.Members)
        {
            // One depth stands for the whole emitter, and its particles keep their own order
            // within a run.
            var depth = list.DepthOf(emitter.Transform.Position);
            if (Merge(emitter, view, facing, solid: true) is { Count: > 0 } solids)
            {
                list.Solids.Add(solids with { Order = depth });
            }

            if (Merge(emitter, view, facing, solid: false) is { Count: > 0 } blended)
            {
                list.Blended.Add(blended with { Order = -depth });
            }
        }

        if (_count > 0)
        {
            _mesh.Update(_vertices.AsSpan(0, _count));
        }
    }

    public void Dispose() => _mesh.Dispose();

    private Piece Merge(ParticleEmitter emitter, in Frustum view, Quaternion facing, bool solid)
    {
        var first = _count;
        var mesh = emitter.Model.Mesh;
        var material = emitter.Material ?? RenderRoster.Current.PlainMaterial;
        // A mesh with any see-through vertices sends all its particles to the blended run.
        var canBeSolid = DrawList.IsSolid(material) && mesh.SolidCount == mesh.Vertices.Length;
        foreach (ref readonly var particle in emitter.Particles)
        {
            // Each particle matches just one of the two passes: at alpha 0.5 the bracket is false,
            // so only the blended pass takes it. With 59,980 vertices filled, a mesh of 36 is left
            // out, though a smaller one may still fit.
            if (solid == (canBeSolid && particle.Color.A >= 1) && _count + mesh.Vertices.Length <= Capacity)
            {
                var world = emitter.WorldMatrixOf(particle, facing);
                if (view.Intersects(mesh.Bounds.Transformed(world)))
                {
                    Append(mesh.Vertices, world, particle.Color);
                }
            }
        }

        // The vertices are already in world space, hence the identity. An empty run has a count of
        // 0, and AddTo drops it.
        return new Piece(_mesh, first, _count - first, Matrix4x4.Identity, material);
    }

    private void Append(ReadOnlySpan<Vertex> vertices, in Matrix4x4 world, Color tint)
    {
        foreach (ref readonly var source in vertices)
        {
            ref var vertex = ref _vertices[_count++];
            // Copies the whole vertex first, so that fields not set below carry over.
            vertex = source;
            vertex.Position = Vector3.Transform(source.Position, world);
            vertex.Normal = Vector3.TransformNormal(source.Normal, world);
            vertex.Color = source.Color * tint;
        }
    }
}
