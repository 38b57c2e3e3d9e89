/*
 * Compiles the shader programs and draws pieces with them. A frame starts with BeginFrame, which
 * gives every program the values that hold throughout; the draw methods then set only what differs
 * by piece, and EndFrame lets go of the shader state. Use skips a switch when the wanted program
 * is already in _current, so nothing else may change programs in between. Blending, depth writes
 * and the depth test are left to the caller.
 */
using Engine.Cameras;
using Engine.Rendering;
using Whistlestop.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Drawing;

/// <summary>Draws pieces, choosing the shader for each and telling it about the frame and the material.</summary>
internal sealed class SurfacePainter : IDisposable
{
    /// <summary>
    /// Kept apart from slot 0, where Draw binds a material's own texture.
    /// </summary>
    public const int ShadowSlot = 1;

    /// <summary>Radians a second.</summary>
    private const float WindSpeed = 1.5f;

    /// <summary>The share of the shadow distance over which shadows fade out.</summary>
    private const float ShadowFade = 0.15f;

    private readonly GpuStore _store;
    private readonly List<ShaderProgram> _programs = [];
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _litTextured;
    private readonly ShaderProgram _unlit;
    private readonly ShaderProgram _unlitTextured;
    private readonly ShaderProgram _water;
    private readonly ShaderProgram _foam;
    private readonly ShaderProgram _depth;
    private readonly ShaderProgram _sky;
    /// <summary>
    /// Null outside a frame, so that the first Use always binds.
    /// </summary>
    private ShaderProgram? _current;

    public SurfacePainter(GpuStore store)
    {
        _store = store;
        _lit = Compile("surface.frag");
        _litTextured = Compile("surface.frag", "TEXTURED");
        _unlit = Compile("surface.frag", "UNLIT");
        _unlitTextured = Compile("surface.frag", "UNLIT", "TEXTURED");
        _water = Compile("water.frag");
        _foam = Compile("water.frag", "FOAM");
        _depth = Compile("surface.frag", "DEPTH_ONLY");
        _sky = Compile("sky.frag", "DEPTH_ONLY");
    }

    public void BeginFrame(Camera camera, SunLight? sun, ShadowMap shadows)
    {
        var ambience = Ambience.Current;
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        // Haze is complete by the far plane at the latest. With a start of 80, an end of 100 and a
        // far plane at 50, it runs from 49 to 50; the gap of 1 keeps Ramp from dividing by zero.
        var hazeEnd = MathF.Min(ambience.HazeEnd, camera.Lens.Far);
        // Without a sun, 1 merely keeps the ramp below from dividing by zero.
        var shadowEnd = sun?.ShadowDistance ?? 1;
        var haze = Ramp(MathF.Min(ambience.HazeStart, hazeEnd - 1), hazeEnd);
        // A shadow distance of 100 fades shadows from 85 to 100.
        var shadowFade = Ramp(shadowEnd * (1 - ShadowFade), shadowEnd);
        // For a perspective camera this is the height of a pixel at distance 1: a 90 degree view
        // has an M22 of 1, so 1000 rows give 0.002.
        var pixelSize = 2 / (camera.ProjectionMatrix.M22 * Display.Height);
        foreach (var program in _programs)
        {
            Use(program);
            program.Set(Uniform.ViewProjection, viewProjection);
            program.Set(Uniform.ShadowProjection, shadows.TextureProjection);
            // The dot product of this with a point and 1 is the point's depth along the view, as
            // in DrawList.DepthOf.
            program.Set(Uniform.DepthPlane, new Vector4(forward, -Vector3.Dot(forward, eye)));
            program.Set(
                Uniform.SunDirectionAndTexel,
                new Vector4(sun?.Transform.Forward ?? default, shadows.TexelSize)
            );
            // With no sun, its colour and direction are both zero.
            program.Set(Uniform.SunColor, new Vector4(sun?.Radiance ?? default, 0));
            program.Set(Uniform.SkyColor, ambience.SkyColor.ToVector());
            program.Set(Uniform.GroundColor, ambience.GroundColor.ToVector());
            program.Set(Uniform.HazeColor, ambience.HazeColor.ToVector());
            program.Set(Uniform.ZenithColor, ambience.ZenithColor.ToVector());
            program.Set(Uniform.Fades, new Vector4(haze, shadowFade.X, shadowFade.Y));
            program.Set(Uniform.Wind, new Vector4(Clock.Time * WindSpeed));
            program.Set(Uniform.Tide, new Vector4(Clock.Time, pixelSize, 0, 0));
        }
    }

    public void Draw(in Piece piece)
    {
        var material = piece.Material;
        var program = Use(ProgramFor(material));
        // The sea's colour goes to WaterColor instead, so its tint stays white.
        program.Set(Uniform.Tint, material.IsSea ? Vector4.One : material.Color.ToVector());
        program.Set(Uniform.Finish, new Vector4(material.GetFloat(Material.Glow), 0, 0, 0));
        // Under premultiplied blending, zero alpha keeps all of what lies behind and adds the
        // colour to it.
        program.Set(Uniform.Coverage, material.Shading == Shading.Additive ? Vector4.Zero : Vector4.One);
        program.Set(
            Uniform.TilingAndOffset,
            new Vector4(material.Tiling, material.TextureOffset.X, material.TextureOffset.Y)
        );
        // DrawFlat leaves its shift in the unlit program, which this method shares, so it has to
        // be cleared.
        program.Set(Uniform.Nudge, Vector4.Zero);
        if (material.IsSea)
        {
            program.Set(Uniform.WaterColor, material.Color.ToVector());
            program.Set(Uniform.Highlight, material.Highlight.ToVector());
        }
        else if (material.Texture is { } texture)
        {
            // Only a texture that is tiled or shifted can be read outside its edges, so only then
            // is the repeating form asked for.
            var repeats = material.Tiling != Vector2.One || material.TextureOffset != Vector2.Zero;
            Rlgl.EnableTexture(_store.TextureOf(texture, repeats));
        }

        piece.Draw(program);
    }

    /// <summary>Draws a piece all in one colour, shifted across the view by a share of half its width and height.</summary>
    public void DrawFlat(in Piece piece, Color color, Vector2 nudge = default)
    {
        Use(_unlit);
        _unlit.Set(Uniform.Tint, color.ToVector());
        // Draw puts the glow in the first part and zero in the second; here it is the other way
        // about, with a one.
        _unlit.Set(Uniform.Finish, Vector4.UnitY);
        _unlit.Set(Uniform.Coverage, Vector4.One);
        _unlit.Set(Uniform.Nudge, new Vector4(nudge, 0, 0));
        piece.Draw(_unlit);
    }

    /// <summary>Sets the point of view of <see cref="DrawDepth"/>, which is the camera's when a frame begins.</summary>
    public void ViewDepthThrough(in Matrix4x4 viewProjection) =>
        Use(_depth).Set(Uniform.ViewProjection, viewProjection);

    /// <summary>Writes depth; its colour is clear, which changes nothing while blending is on.</summary>
    public void DrawDepth(in Piece piece) => piece.Draw(Use(_depth));

    /// <summary>Draws a piece given in clip space as sky, which deepens between two pixel rows.</summary>
    public void DrawSky(in Piece sheet, float horizonRow, float zenithRow)
    {
        // The sheet is already in clip space, so the camera's matrix from BeginFrame is replaced.
        Use(_sky).Set(Uniform.ViewProjection, Matrix4x4.Identity);
        _sky.Set(Uniform.Horizon, new Vector4(Ramp(horizonRow, zenithRow), 0, 0));
        sheet.Draw(_sky);
    }

    /// <summary>
    /// Forgetting the program makes the next frame bind its own again, whatever was drawn in
    /// between.
    /// </summary>
    public void EndFrame()
    {
        _current = null;
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
    }

    public void Dispose() => _programs.ForEach(program => program.Dispose());

    /// <summary>The scale and offset that take one value to 0 and another to 1.</summary>
    private static Vector2 Ramp(float from, float to) => new Vector2(1, -from) / (to - from);

    /// <summary>
    /// The texture slot stays with the program, so it is set once here. Being in _programs is what
    /// brings a program its frame values and its disposal. It bypasses Use, so _current stays null.
    /// </summary>
    private ShaderProgram Compile(string fragmentFile, params string[] defines)
    {
        var program = new ShaderProgram(fragmentFile, defines);
        program.Use();
        program.SetTextureSlot(Uniform.ShadowMap, ShadowSlot);
        _programs.Add(program);
        return program;
    }

    /// <summary>
    /// Additive falls to the unlit programs and differs only by its coverage. Water and foam take
    /// no notice of a texture.
    /// </summary>
    private ShaderProgram ProgramFor(Material material) =>
        material.Shading switch
        {
            Shading.Water => _water,
            Shading.Foam => _foam,
            Shading.Lit => material.Texture is null ? _lit : _litTextured,
            _ => material.Texture is null ? _unlit : _unlitTextured,
        };

    private ShaderProgram Use(ShaderProgram program)
    {
        if (_current != program)
        {
            _current = program;
            program.Use();
        }

        return program;
    }
}
