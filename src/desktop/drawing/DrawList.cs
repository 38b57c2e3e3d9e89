/*
 * Gather refills the lists of pieces for a frame from the roster's renderers and the particles.
 * AddModel tests each model against the sun's view and the camera's, has the sieve pick its
 * triangles, and files the resulting piece by material. The sieve collects indices for all models,
 * and they are uploaded once, after the last model. AddBranch goes round both the sieve and the
 * view tests, and also serves callers that want a list of their own. The lists hold until the next
 * Gather.
 */
using Engine.Cameras;
using Engine.Rendering;
using Engine.Rendering.Culling;
using Whistlestop.Gpu;

namespace Whistlestop.Drawing;

/// <summary>What is in view this frame, sorted into passes and into the cheapest order that looks right.</summary>
internal sealed class DrawList(GpuStore store) : IDisposable
{
    /// <summary>A fading model loses its shadow below this alpha.</summary>
    private const float LeastCastingAlpha = 0.6f;

    private readonly GpuStore _store = store;
    private readonly TriangleSieve _sieve = new();
    private readonly IndexBuffer _indices = new();
    private Viewpoint _viewpoint;
    private Frustum _view;
    private Vector3 _eye;
    private Vector3 _forward;

    /// <summary>
    /// Sifted for the sun's direction, apart from the camera's lists, so one model can have
    /// different triangles here and in Solids.
    /// </summary>
    public List<Piece> Casters { get; } = [];

    /// <summary>Water, which shows no shadows.</summary>
    public List<Piece> Sea { get; } = [];

    /// <summary>Furthest first: the ground has many pixels to few triangles, and is painted while the rest are prepared.</summary>
    public List<Piece> Solids { get; } = [];

    public List<Piece> Overlays { get; } = [];

    /// <summary>Furthest first.</summary>
    public List<Piece> Blended { get; } = [];

    /// <summary>
    /// A textured material fails even at full alpha, and so goes to the blended pass.
    /// </summary>
    public static bool IsSolid(Material material) =>
        material is { Color.A: >= 1, Texture: null, Shading: not Shading.Additive };

    public void Gather(Camera camera, Frustum? sunView, ParticleBatch particles)
    {
        (_view, _eye, _forward) = (camera.Frustum, camera.Transform.Position, camera.Transform.Forward);
        _viewpoint = Viewpoint.Of(camera);
        // Comes before the first Sift, as the indices of the frame gather from here on.
        _sieve.BeginFrame();
        Casters.Clear();
        Sea.Clear();
        Solids.Clear();
        Overlays.Clear();
        Blended.Clear();
        foreach (var renderer in RenderRoster.Current.Renderers)
        {
            AddModel(renderer, sunView);
            foreach (var overlay in renderer.Overlays)
            {
                if (overlay.Color.A > 0)
                {
                    AddBranch(renderer.Transform, Overlays, overlay);
                }
            }
        }

        // Pieces hold the buffer itself, so they could be made before it was filled, but none may
        // be drawn until now.
        _indices.Update(_sieve.Indices);
        particles.AddTo(this, camera);
        // Sea stays nearest first. Solids are turned round to furthest first, and Blended needs no
        // turning because its orders are negated depths.
        Sea.Sort();
        Solids.Sort();
        Solids.Reverse();
        Blended.Sort();
    }

    /// <summary>Lists the solid parts of the models on and below an object, in their own material unless given one.</summary>
    public void AddBranch(Transform root, List<Piece> pieces, Material? material = null)
    {
        // Solidity is judged by the renderer's own material, even when another is given. A failed
        // test skips only this object, and its children are still visited.
        if (root.Find<ModelRenderer>() is { IsLive: true, Model: { } model } renderer && IsSolid(renderer.Material))
        {
            pieces.Add(
                new Piece(
                    _store.MeshOf(model),
                    0,
                    model.Mesh.SolidCount,
                    root.WorldMatrix,
                    material ?? renderer.Material
                )
            );
        }

        for (var i = 0; i < root.Children.Count; i++)
        {
            AddBranch(root.Children[i], pieces, material);
        }
    }

    /// <summary>
    /// Measured along the view direction, not straight to the point: from the origin facing +Z, (3,
    /// 0, 4) is 4 deep, not 5. Gather must have set the eye first.
    /// </summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    public void Dispose() => _indices.Dispose();

    private void AddModel(ModelRenderer renderer, in Frustum? sunView)
    {
        var material = renderer.Material;
        if (renderer.Model is not { } model || material.Color.A <= 0)
        {
            return;
        }

        var (mesh, world) = (model.Mesh, renderer.Transform.WorldMatrix);
        var bounds = mesh.Bounds.Transformed(world);
        var casts = renderer.CastsShadow && mesh.CastingCount > 0 && material.Color.A >= LeastCastingAlpha;
        // Comes before the camera's test, since a model out of view can still cast a shadow into
        // it. A null sunView never equals true, so without one nothing is listed and Sun is not
        // read.
        if (casts && material.Shading == Shading.Lit && sunView?.Intersects(bounds) == true)
        {
            var sun = RenderRoster.Current.Sun!;
            var view = _viewpoint.ForShadows(sun.Transform.Forward, sun.ShadowLength(bounds.Max.Y));
            if (Sift(renderer, ..mesh.CastingCount, view) is { Count: > 0 } caster)
            {
                Casters.Add(caster);
            }
        }

        if (!_view.Intersects(bounds))
        {
            return;
        }

        var depth = DepthOf(bounds.Center);
        var solid = Sift(renderer, ..mesh.SolidCount, _viewpoint);
        // Half the length of the bounds is added to rank a piece by its far side: a centre 10 deep
        // with a length of 4 gives 12. Wide ground thus tends to sort behind what stands on it.
        if (solid.Count > 0 && IsSolid(material))
        {
            (material.IsSea ? Sea : Solids).Add(solid with { Order = depth + bounds.Size.Length() / 2 });
        }
        else if (solid.Count > 0)
        {
            // An untextured, non-additive material that failed IsSolid can only have an alpha
            // below 1, so this picks out fading models.
            var hidesItsInside = material is { Texture: null, Shading: not Shading.Additive };
            Blended.Add(solid with { Order = -depth, HidesItsInside = hidesItsInside });
        }

        // Vertices from SolidCount onwards are blended whatever the material. The next float above
        // -depth puts them just after the solid part of the same model when that is blended too,
        // which an unstable sort would not promise on a tie.
        if (Sift(renderer, mesh.SolidCount.., _viewpoint) is { Count: > 0 } seeThrough)
        {
            Blended.Add(seeThrough with { Order = MathF.BitIncrement(-depth) });
        }
    }

    private Piece Sift(ModelRenderer renderer, Range vertices, in Viewpoint view)
    {
        // AddModel has already returned if there is no model. First and count refer to the shared
        // indices, not to the mesh's vertices.
        var (model, world) = (renderer.Model!, renderer.Transform.WorldMatrix);
        var (first, count) = _sieve.Sift(model.Mesh, vertices, world, view);
        return new Piece(_store.MeshOf(model), first, count, world, renderer.Material) { Indices = _indices };
    }
}
