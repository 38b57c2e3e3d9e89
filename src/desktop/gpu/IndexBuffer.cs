using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Gpu;

/// <summary>Indices held by the graphics card, which are replaced every frame and may be drawn with any mesh.</summary>
internal sealed unsafe class IndexBuffer : IDisposable
{
    private const int FirstCapacity = 3 * 65_536;

    private int _capacity = FirstCapacity;
    private uint _buffer = Create(FirstCapacity);

    public void Update(ReadOnlySpan<int> indices)
    {
        if (indices.Length > _capacity)
        {
            Dispose();
            _capacity = 2 * indices.Length;
            _buffer = Create(_capacity);
        }

        fixed (int* first = indices)
        {
            Rlgl.UpdateVertexBuffer(_buffer, first, indices.Length * sizeof(int), 0);
        }
    }

    public void Bind() => Rlgl.EnableVertexBufferElement(_buffer);

    public void Dispose() => Rlgl.UnloadVertexBuffer(_buffer);

    // Filled as a vertex buffer, since indices can be bound only while some mesh is.
    private static uint Create(int capacity) => Rlgl.LoadVertexBuffer(null, capacity * sizeof(int), true);
}
