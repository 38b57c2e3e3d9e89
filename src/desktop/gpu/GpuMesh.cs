/*
 * Uploads vertices into one buffer and records their layout in a vertex array, so that drawing
 * only has to bind that array. The constructor fixes the buffer's size; Update overwrites it from
 * the start, and Draw reads a run of it, through an IndexBuffer if given one.
 */
using Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Gpu;

/// <summary>Vertices held by the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _buffer;

    public GpuMesh(ReadOnlySpan<Vertex> vertices, bool changes = false)
    {
        Rlgl.EnableVertexArray(_array);
        fixed (Vertex* first = vertices)
        {
            _buffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(Vertex), changes);
        }

        // In the order of Vertex's fields and of the inputs of surface.vert.
        ReadOnlySpan<int> widths = [3, 3, 2, 2, 4];
        // Offsets come to 0, 12, 24, 32 and 40 bytes, the widths before the last slot all counting
        // four-byte floats.
        for (int slot = 0, offset = 0; slot < widths.Length; offset += widths[slot++] * sizeof(float))
        {
            // The last slot is four normalised bytes, so 255 reaches the shader as 1.0.
            var isColor = slot == widths.Length - 1;
            Rlgl.SetVertexAttribute(
                (uint)slot,
                widths[slot],
                isColor ? UnsignedByte : Float,
                isColor,
                sizeof(Vertex),
                offset
            );
            Rlgl.EnableVertexAttribute((uint)slot);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Replaces the first vertices.</summary>
    public void Update(ReadOnlySpan<Vertex> vertices)
    {
        fixed (Vertex* first = vertices)
        {
            // Vertices past the given ones keep their old values; more than the constructor
            // received would not fit.
            Rlgl.UpdateVertexBuffer(_buffer, first, vertices.Length * sizeof(Vertex), 0);
        }
    }

    /// <summary>Draws a run of the given indices or, without any, of the vertices themselves.</summary>
    public void Draw(int first, int count, IndexBuffer? indices)
    {
        Rlgl.EnableVertexArray(_array);
        if (indices is null)
        {
            Rlgl.DrawVertexArray(first, count);
            return;
        }

        // Bound after the vertex array, because OpenGL stores the index binding in whichever array
        // is bound.
        indices.Bind();
        OpenGL.DrawIndexed(first, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_buffer);
    }
}
