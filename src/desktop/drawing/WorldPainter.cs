/*
 * Draw takes one frame from gathering to the last see-through piece. The shadow map is fitted
 * first, because Gather culls casters with its matrix and BeginFrame passes that matrix to the
 * shaders. The passes then build on each other: solids read the finished shadow map, the sky fills
 * what they left bare, and outlines and see-through pieces are tested against their depth. Rlgl
 * state is changed on the way and set for later drawing at the end. The first frame also draws
 * specks that exercise every shader.
 */
using System.Runtime.InteropServices;
using Engine.Cameras;
using Engine.Rendering;
using Whistlestop.Gpu;
using BlendMode = Raylib_cs.BlendMode;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Drawing;

/// <summary>Draws the 3D world through a camera: sea, shadows, solids, sky, outlines, overlays, then what is see-through.</summary>
internal sealed class WorldPainter : IDisposable
{
    /// <summary>Copies of a silhouette, shifted round a circle, that make up its outline.</summary>
    private const int OutlineCopies = 12;

    /// <summary>How far above the horizon the sky is at its deepest, as rise over distance.</summary>
    private const float ZenithSlope = 0.45f;

    /// <summary>Corners of triangles that the driver is given before it is told to begin on them.</summary>
    private const int CornersPerHandOver = 7500;

    private readonly ShadowMap _shadows = new();
    private readonly ParticleBatch _particles = new();
    /// <summary>
    /// Scratch space, refilled for each outline.
    /// </summary>
    private readonly List<Piece> _outlined = [];
    private readonly SurfacePainter _surfaces;
    private readonly DrawList _list;
    private readonly Texture _specimen;

    /// <summary>One triangle that covers the far end of clip space.</summary>
    private readonly Piece _sheet;

    private bool _hasRehearsed;

    public WorldPainter(GpuStore store)
    {
        _surfaces = new SurfacePainter(store);
        _list = new DrawList(store);
        _specimen = store.Specimens[0];
        // Just short of the far plane, so that the sky lies behind the solids yet is not clipped
        // away.
        const float Far = 0.9999999f;
        // The long side passes through (1, 1), so the triangle covers the whole square from -1 to
        // 1.
        var mesh = new GpuMesh([
            new Vertex { Position = new Vector3(-1, -1, Far) },
            new Vertex { Position = new Vector3(-1, 3, Far) },
            new Vertex { Position = new Vector3(3, -1, Far) },
        ]);
        _sheet = new Piece(mesh, 0, 3, Matrix4x4.Identity, new Material());
    }

    public void Draw(Camera camera)
    {
        // A software driver paints on the other cores while this one prepares what comes next, if it is told to.
        OpenGL.StartDrawing();
        var sun = RenderRoster.Current.Sun;
        if (sun is not null)
        {
            _shadows.Fit(camera, sun);
        }

        // Without a sun there is no frustum, and so no casters.
        _list.Gather(camera, sun is null ? null : new Frustum(_shadows.ViewProjection), _particles);
        _surfaces.BeginFrame(camera, sun, _shadows);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        if (!_hasRehearsed)
        {
            // Must follow Gather, which empties the lists.
            AddRehearsal(camera);
        }

        // The sea needs no shadow map, so the driver can start on it before the map is drawn.
        DrawAll(_list.Sea);
        DrawShadows(camera);
        DrawAll(_list.Solids);
        DrawSky(camera);
        DrawOutlines();
        DrawSeeThrough();
        // Set only after the passes, because DrawSky reads it too.
        _hasRehearsed = true;

        _surfaces.EndFrame();
        BindShadows(0);
        // Leaves culling, blending and the depth test as later drawing is to find them; blending
        // itself stays on from DrawSeeThrough.
        Rlgl.SetCullFace(Piece.BackFaces);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        // The sheet's mesh was made here, so it is released here; the store was handed in and is
        // left alone.
        _sheet.Mesh.Dispose();
        _list.Dispose();
        _surfaces.Dispose();
        _particles.Dispose();
        _shadows.Dispose();
    }

    private static void BindShadows(uint texture)
    {
        // Slot 0 is made active again because material textures are bound to whichever slot is
        // active. A texture of 0 unbinds the map.
        Rlgl.ActiveTextureSlot(SurfacePainter.ShadowSlot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Drivers finish a shader only when it first draws, so each is tried once on a speck too small to see.</summary>
    private void AddRehearsal(Camera camera)
    {
        // Twice the near distance ahead, so that the speck is not clipped: with a near plane at
        // 0.1 it sits at 0.2.
        var place = camera.Transform.Position + camera.Transform.Forward * camera.Lens.Near * 2;
        var speck = _sheet with { World = Matrix4x4.CreateScale(1e-6f) * Matrix4x4.CreateTranslation(place) };
        // This one tries the depth program, and the next the flat drawing of overlays.
        _list.Casters.Add(speck);
        _list.Overlays.Add(speck);
        foreach (var shading in Enum.GetValues<Shading>())
        {
            var plain = speck with { Material = new Material { Shading = shading } };
            (plain.Material.IsSea ? _list.Sea : _list.Solids).Add(plain);
            // Only these two are given textured programs of their own here. The plain copy also
            // goes through the depth pass that fading models take.
            if (shading is Shading.Lit or Shading.Unlit)
            {
                _list.Blended.Add(plain with { HidesItsInside = true });
                _list.Blended.Add(
                    speck with
                    {
                        Material = new Material { Shading = shading, Texture = _specimen },
                    }
                );
            }
        }
    }

    /// <summary>
    /// Runs even with no casters, since Begin empties the map and an empty map shades nothing.
    /// </summary>
    private void DrawShadows(Camera camera)
    {
        _shadows.Begin();
        _surfaces.ViewDepthThrough(_shadows.ViewProjection);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_list.Casters))
        {
            _surfaces.DrawDepth(piece);
        }

        // DrawSeeThrough uses the same depth program for fading models, so the camera's view has
        // to be put back.
        _surfaces.ViewDepthThrough(camera.ViewMatrix * camera.ProjectionMatrix);
        _shadows.End();
        BindShadows(_shadows.Texture);
    }

    private void DrawAll(List<Piece> pieces)
    {
        // Three pieces of 3000 corners bring the count to 9000, past the limit, so the driver is
        // told after the third and counting restarts.
        var waiting = 0;
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            _surfaces.Draw(piece);
            waiting += piece.Count;
            if (waiting > CornersPerHandOver)
            {
                OpenGL.StartDrawing();
                waiting = 0;
            }
        }
    }

    private void DrawSky(Camera camera)
    {
        // A point one unit ahead at eye height lies on the horizon, whatever the camera's pitch.
        // Rows count upwards, so the zenith's row is normally the larger.
        var level = (camera.Transform.Forward with { Y = 0 }).Normalized();
        var horizon = camera.WorldToScreen(camera.Transform.Position + level).Y;
        var zenith = camera.WorldToScreen(camera.Transform.Position + level + Vectors.Up * ZenithSlope).Y;
        if (!_hasRehearsed)
        {
            // Tries the sky program even if the first view has no sky in it; both rows lie at or
            // beyond the top edge.
            _surfaces.DrawSky(_sheet, Display.Height, Display.Height + 1);
        }

        // A horizon at or above the top edge means no sky is in view. The second test also keeps
        // the ramp between the rows from dividing by zero.
        if (horizon < Display.Height && zenith > horizon)
        {
            _surfaces.DrawSky(_sheet, horizon, zenith);
        }
    }

    private void DrawOutlines()
    {
        foreach (var outline in RenderRoster.Current.Outlines)
        {
            _outlined.Clear();
            _list.AddBranch(outline.Transform, _outlined);
            // Width is in thousandths of the view's height: a width of 5 gives 0.01 of half the
            // height, or 5 pixels in 1000. Dividing by the aspect makes the sideways shift as many
            // pixels.
            var reach = new Vector2(1 / Display.Aspect, 1) * outline.Width * 2 / 1000;
            Rlgl.DisableDepthMask();
            for (var copy = 0; copy < OutlineCopies; copy++)
            {
                // Copies stand 30 degrees apart; copy 3 gives half of pi, which is straight up.
                var (sin, cos) = float.SinCosPi(2f * copy / OutlineCopies);
                foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_outlined))
                {
                    _surfaces.DrawFlat(piece, outline.Color, reach * new Vector2(cos, sin));
                }
            }

            // The copies wrote no depth, so drawing the models again wipes out all but the rim.
            Rlgl.EnableDepthMask();
            DrawAll(_outlined);
        }
    }

    private void DrawSeeThrough()
    {
        // Depth is still tested, so solids hide what is behind them, but see-through pieces write
        // none and do not cut each other off.
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_list.Overlays))
        {
            _surfaces.DrawFlat(piece, piece.Material.Color);
        }

        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_list.Blended))
        {
            // Laying down depth first lets only the nearest surface pass when the colour is drawn,
            // so the far side of a fading model does not show through.
            if (piece.HidesItsInside)
            {
                Rlgl.EnableDepthMask();
                _surfaces.DrawDepth(piece);
                Rlgl.DisableDepthMask();
            }

            _surfaces.Draw(piece);
        }

        // Clearing depth obeys this mask too, so it must be on again before the next shadow map or
        // frame is cleared.
        Rlgl.EnableDepthMask();
    }
}
