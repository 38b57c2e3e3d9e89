namespace Engine.Rendering.Shapes;

/// <summary>Shapes that are placed, painted and copied as one.</summary>
internal sealed class GroupShape : Shape
{
    public Shape[] Group = [];

    protected override void AddCopy(MeshBuilder mesh, Brush brush) => mesh.Add(Group, brush);

    protected override double CountCornersOfCopy() => Group.Sum(shape => shape.CountCorners());
}
