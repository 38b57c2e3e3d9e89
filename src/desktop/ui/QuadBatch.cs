/*
 * Collects quads as corners in one array, already in clip space, and draws them in the order they
 * were added. Add reads ToClip, TestsDepth and Window for each quad, so set them before it; a
 * change of texture, depth test or window starts a new run. Flush uploads the corners once, makes
 * one draw call for each run and empties the batch. It must be called after the last quad, though
 * Add calls it too when the array is full.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Whistlestop.Gpu;

namespace Whistlestop.UI;

/// <summary>Gathers a frame's interface quads and sends them to the graphics card in one piece.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>
    /// Six corners a quad, so 4096 quads. It must stay a multiple of six, since Add looks for a
    /// full array only before a whole quad.
    /// </summary>
    private const int MostCorners = 6 * 4096;

    private readonly Corner[] _corners = new Corner[MostCorners];
    /// <summary>
    /// Start is a run's first corner; the run ends where the next one starts, or at _count for the
    /// last.
    /// </summary>
    private readonly List<(State State, int Start)> _runs = [];
    private readonly ShaderProgram _program = new(
        "interface.vert",
        ["interface.frag"],
        [$"FIELD_TEXELS {Typeface.FieldTexels}.0"]
    );
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    private readonly uint _buffer;
    private int _count;

    public QuadBatch()
    {
        Rlgl.EnableVertexArray(_vertexArray);
        // Only reserves room, as there is no data yet; Flush fills it.
        _buffer = Rlgl.LoadVertexBuffer(null, MostCorners * sizeof(Corner), true);
        // These follow Corner's fields in order: 11 floats a corner, with the attributes at float
        // offsets 0, 4, 8 and 10. A change to Corner needs the same change here and in the
        // shader's inputs.
        ReadOnlySpan<int> floatsPerAttribute = [4, 4, 2, 1];
        for (int index = 0, offset = 0; index < floatsPerAttribute.Length; offset += floatsPerAttribute[index++])
        {
            Rlgl.SetVertexAttribute(
                (uint)index,
                floatsPerAttribute[index],
                Rlgl.FLOAT,
                false,
                sizeof(Corner),
                offset * sizeof(float)
            );
            Rlgl.EnableVertexAttribute((uint)index);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>From the units of the quads that follow to clip space.</summary>
    public Matrix4x4 ToClip { get; set; }

    public bool TestsDepth { get; set; }

    /// <summary>The screen pixels that the quads that follow are cut to.</summary>
    public Area? Window { get; set; }

    /// <param name="area">Where the quad lies.</param>
    /// <param name="source">The part of the texture, from (0, 0) at its bottom left to (1, 1).</param>
    /// <param name="texture">Premultiplied colours, or a distance field.</param>
    /// <param name="color">With straight alpha.</param>
    /// <param name="edge">For a distance field, the value at the figure's edge; otherwise 0.</param>
    public void Add(Area area, Area source, uint texture, Vector4 color, float edge = 0)
    {
        if (area.Width <= 0 || area.Height <= 0 || color.W <= 0)
        {
            return;
        }

        if (_count == MostCorners)
        {
            // The quads so far are drawn now, beneath the later ones, so the order holds across
            // the split.
            Flush();
        }

        // ToClip is no part of the state, because the corners are transformed here; elements with
        // different transforms can share a run.
        var state = new State(texture, TestsDepth, Window);
        if (_runs.Count == 0 || _runs[^1].State != state)
        {
            _runs.Add((state, _count));
        }

        // Two triangles that share the diagonal from bottom left to top right.
        ReadOnlySpan<Vector2> shares = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];
        foreach (var share in shares)
        {
            var uv = source.Min + source.Size * share;
            // Colour is premultiplied to suit the blend mode in Flush: (1, 0.5, 0) at alpha 0.5
            // becomes (0.5, 0.25, 0, 0.5). V is turned over, so a source's bottom, 0, is read at
            // 1.
            _corners[_count++] = new Corner(
                Vector4.Transform(area.Min + area.Size * share, ToClip),
                (color with { W = 1 }) * color.W,
                uv with
                {
                    Y = 1 - uv.Y,
                },
                edge
            );
        }
    }

    public void Flush()
    {
        if (_count == 0)
        {
            return;
        }

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableColorBlend();
        Rlgl.DisableBackfaceCulling();
        // Quads may be hidden by the world's depth but write none, so they do not hide one
        // another.
        Rlgl.DisableDepthMask();
        _program.Use();
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.ActiveTextureSlot(0);
        fixed (Corner* corners = _corners)
        {
            Rlgl.UpdateVertexBuffer(_buffer, corners, _count * sizeof(Corner), 0);
        }

        for (var i = 0; i < _runs.Count; i++)
        {
            var (state, start) = _runs[i];
            Apply(state);
            // With runs starting at 0 and 12 and 30 corners in all, the draws take 12 and then 18.
            Rlgl.DrawVertexArray(start, (i + 1 < _runs.Count ? _runs[i + 1].Start : _count) - start);
        }

        // Unbinds the texture and turns off the depth test and the scissor, so that the last run's
        // window does not cut later drawing.
        Apply(default);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _runs.Clear();
        _count = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_buffer);
        _program.Dispose();
    }

    private static void Apply(State state)
    {
        Rlgl.EnableTexture(state.Texture);
        if (state.TestsDepth)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        if (state.Window is { } window)
        {
            Rlgl.EnableScissorTest();
            // The casts drop fractions: a width of 20.9 pixels cuts at 20.
            Rlgl.Scissor((int)window.Min.X, (int)window.Min.Y, (int)window.Width, (int)window.Height);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>
    /// Add compares states by value, so equal windows on different elements still share a run.
    /// </summary>
    private readonly record struct State(uint Texture, bool TestsDepth, Area? Window);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Corner(Vector4 Position, Vector4 Color, Vector2 Uv, float Edge);
}
