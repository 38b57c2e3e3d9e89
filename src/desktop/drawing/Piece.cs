using Engine.Rendering;
using Whistlestop.Gpu;

namespace Whistlestop.Drawing;

/// <summary>A run of vertices to draw with one material at one place.</summary>
/// <param name="Order">Pieces of a pass are drawn from the lowest to the highest.</param>
internal readonly record struct Piece(
    GpuMesh Mesh,
    int First,
    int Count,
    Matrix4x4 World,
    Material Material,
    float Order = 0
) : IComparable<Piece>
{
    public const int FrontFaces = 0;
    public const int BackFaces = 1;

    /// <summary>The indices that the run is of, unless it is of the mesh's vertices as they come.</summary>
    public IndexBuffer? Indices { get; init; }

    /// <summary>Whether only its front-most surface is to show, as on a solid model that is fading.</summary>
    public bool HidesItsInside { get; init; }

    public int CompareTo(Piece other) => Order.CompareTo(other.Order);

    public void Draw(ShaderProgram program)
    {
        // The engine's space is left-handed, so the card takes the outside of a mesh for its back unless it is mirrored.
        Raylib_cs.Rlgl.SetCullFace(World.GetDeterminant() < 0 ? BackFaces : FrontFaces);
        program.Set(Uniform.World, World);
        Mesh.Draw(First, Count, Indices);
    }
}
