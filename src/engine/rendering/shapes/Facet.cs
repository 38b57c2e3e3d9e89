namespace Engine.Rendering.Shapes;

/// <summary>A triangle of a form, before it is placed and painted.</summary>
/// <param name="Face">Shared by the triangles of one polygon, which are shaded alike.</param>
/// <param name="IsEnd">Whether it closes one of the form's two ends.</param>
internal readonly record struct Facet(Corner A, Corner B, Corner C, int Face, bool IsEnd = false)
{
    /// <summary>Points out of the front, and is twice as long as the triangle's area.</summary>
    public Vector3 Front => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Facet Flipped => this with { B = C, C = B };

    public Facet Map(Func<Corner, Corner> change) => this with { A = change(A), B = change(B), C = change(C) };
}
